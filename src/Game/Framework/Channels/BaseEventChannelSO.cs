namespace Sizzle.Game.Framework.Channels;

/// <summary>An event signalled through a shared data asset, so components that do not know each other can meet.</summary>
public abstract class BaseEventChannelSO : DataAsset
{
    /// <summary>A note for content authors.</summary>
    public string description = string.Empty;
}
