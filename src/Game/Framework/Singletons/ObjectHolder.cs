namespace Sizzle.Game.Framework.Singletons;

/// <summary>A scene singleton with nothing of its own, for content that needs a single marked object.</summary>
public sealed class ObjectHolder : Singleton<Component>
{
}
