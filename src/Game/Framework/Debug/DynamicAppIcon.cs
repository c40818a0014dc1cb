namespace QV.AppIcon;

/// <summary>Switching the app's icon at run time: the desktop cannot, so asking does nothing.</summary>
public static class DynamicAppIcon
{
    public static void SetIcon(string iconName)
    {
    }
}
