/*
 * Turns one node's data into what its widget shows. UpdateNodeUI copies the kind and status out of
 * data, switches the parts that belong to the kind on or off, and picks the base picture and tint
 * from that kind's sprite pack. The icon methods then go by the copied kind, so UpdateNodeUI has
 * to run after data changes and before they are called.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>One node widget of the road map: its base picture by kind and status, its number or name, and its floating icon.</summary>
public class RoadMapNode : Component
{
    public RoadMapNodeData data = new();
    public RoadMapNodeData.NodeStatus nodeStatus;
    public RoadMapNodeData.Type nodeType;
    public Image? nodeImage;
    public Text? nodeText;
    public NodeIcon? nodeIcon;
    public NodeIcon? specialLevelNodeIcon;
    public GameObject? specialLevelLight;
    public Text? specialLevelText;
    public NodeSpritePack levelSpritePack = new();
    public NodeSpritePack specialLevelSpritePack = new();
    public NodeSpritePack itemSpritePack = new();
    public NodeSpritePack unknownSpritePack = new();
    public Sprite? defaultUnknownSprite;

    public void UpdateNodeUI()
    {
        nodeType = data.nodeType;
        nodeStatus = data.nodeStatus;
        string text = data.nodeText ?? string.Empty;
        if (nodeText is not null) nodeText.Value = text;
        // Both labels get the text and the kind decides below which one shows: nodeText for a
        // regular level, specialLevelText for the others.
        if (specialLevelText is not null) specialLevelText.Value = text;

        nodeIcon?.GameObject.SetActive(nodeType is RoadMapNodeData.Type.Item or RoadMapNodeData.Type.Unknown);
        specialLevelLight?.SetActive(nodeType == RoadMapNodeData.Type.SpecialLevel);
        specialLevelNodeIcon?.GameObject.SetActive(nodeType == RoadMapNodeData.Type.SpecialLevel);
        specialLevelText?.GameObject.SetActive(nodeType != RoadMapNodeData.Type.Level);
        nodeText?.GameObject.SetActive(nodeType == RoadMapNodeData.Type.Level);

        switch (nodeType)
        {
            // The closing node's data carries no picture, so it takes the widget's default; a null
            // sprite leaves the icon's present picture in place.
            case RoadMapNodeData.Type.Unknown: nodeIcon?.SetSprite(defaultUnknownSprite); break;
            case RoadMapNodeData.Type.SpecialLevel: specialLevelNodeIcon?.SetSprite(data.nodeSprite); break;
            case RoadMapNodeData.Type.Item: nodeIcon?.SetSprite(data.nodeSprite); break;
        }

        var pack = nodeType switch
        {
            RoadMapNodeData.Type.Item => itemSpritePack,
            RoadMapNodeData.Type.SpecialLevel => specialLevelSpritePack,
            RoadMapNodeData.Type.Unknown => unknownSpritePack,
            _ => levelSpritePack,
        };
        var (sprite, color) = pack.For(nodeStatus);
        if (nodeImage is null) return;
        // A pack without a picture for this status keeps the present one, but the tint is still
        // applied.
        if (sprite is not null) nodeImage.Sprite = sprite;
        nodeImage.Color = color;
    }

    public void ShowNodeIcon(Action? callback) => NodeIconFor(callback, show: true);

    public void HideNodeIcon(Action? callback) => NodeIconFor(callback, show: false);

    // A level node has no icon and answers at once; the closing node's icon stays as it is and never answers.
    void NodeIconFor(Action? callback, bool show)
    {
        var icon = nodeType switch
        {
            RoadMapNodeData.Type.SpecialLevel => specialLevelNodeIcon,
            RoadMapNodeData.Type.Item => nodeIcon,
            _ => null,
        };
        // An item or special node whose icon is not assigned also answers at once, so a caller
        // waiting for the callback can go on.
        if (nodeType == RoadMapNodeData.Type.Level || (icon is null && nodeType != RoadMapNodeData.Type.Unknown))
        {
            callback?.Invoke();
            return;
        }
        if (icon is null) return;
        if (show) icon.Show(callback);
        else icon.Hide(callback);
    }

    public void PlayUnlockAnimation(Action? callback)
    {
        // Uses nodeIcon whatever the kind. On level and special nodes UpdateNodeUI has switched
        // that icon off, and an inactive icon runs the callback without animating.
        if (nodeIcon is null) callback?.Invoke();
        else nodeIcon.PlayUnlockAnimation(callback);
    }
}
