namespace Sizzle.Engine;

/// <summary>Single replaces every loaded scene but the kept-alive one; Additive adds to them.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
