namespace Cindervale;

/// <summary>Fills a space with copies of one object, as children of the placer.</summary>
public abstract class ObjectPlacer : Component
{
    public GameObject? objectTemplate;

    /// <summary>Removes the copies and places them again.</summary>
    public abstract void UpdatePlacing();

    /// <summary>Removes every child of the placer.</summary>
    public abstract void Clear();

    /// <summary>How many copies placing makes.</summary>
    public abstract int GetObjectCount();
}
