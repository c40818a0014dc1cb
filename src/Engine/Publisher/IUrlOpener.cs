namespace Sizzle.Engine.Publisher;

/// <summary>Opens a web address outside the game.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
