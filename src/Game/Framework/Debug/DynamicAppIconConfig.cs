namespace QV.AppIcon;

/// <summary>Which icon the app would show by default, on platforms that can switch it.</summary>
public class DynamicAppIconConfig : DataAsset
{
    public bool isActive = true;

    public string defaultAppIconName = string.Empty;
}
