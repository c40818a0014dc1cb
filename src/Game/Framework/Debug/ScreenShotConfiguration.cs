namespace Cindervale.EditorUtil;

/// <summary>One size of store screenshot the capture tool would make, and the folder it would go to.</summary>
[Serializable]
public sealed class ScreenShotConfiguration
{
    public int width;
    public int height;
    public string destinationFolder = string.Empty;
}
