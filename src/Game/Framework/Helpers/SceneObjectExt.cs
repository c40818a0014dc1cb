public static class SceneObjectExt
{
    /// <summary>Sets the layer on the object and, with <paramref name="setChildren"/>, on every descendant.</summary>
    public static void SetLayer(this GameObject gameObject, int layer, bool setChildren) =>
        gameObject.SetLayerRecursively(layer, setChildren);

    /// <summary>Sets the tag on the object and, with <paramref name="setChildren"/>, on every descendant.</summary>
    public static void SetTag(this GameObject gameObject, string tag, bool setChildren) =>
        gameObject.SetTagRecursively(tag, setChildren);
}
