namespace Sizzle.Engine;

/// <summary>
/// A field value that knows how to copy itself when its object is instantiated, pointing references into the
/// copied tree at the copies (designer events use it for their wired listeners).
/// </summary>
public interface ICloneRemap
{
    object CloneRemapped(Func<object?, object?> remap);
}
