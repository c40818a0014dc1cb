using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>A node kind's base pictures, one per status; the pictures are tinted shapes, so each comes with its tint.</summary>
[Serializable]
public class NodeSpritePack
{
    public Sprite? completedNodeSprite;
    public Sprite? inCompletedNodeSprite;
    public Sprite? inProgressNodeSprite;
    public Color completedNodeColor = Color.White;
    public Color inCompletedNodeColor = Color.White;
    public Color inProgressNodeColor = Color.White;

    public (Sprite? Sprite, Color Color) For(RoadMapNodeData.NodeStatus status) => status switch
    {
        RoadMapNodeData.NodeStatus.Complete => (completedNodeSprite, completedNodeColor),
        RoadMapNodeData.NodeStatus.InProgress => (inProgressNodeSprite, inProgressNodeColor),
        _ => (inCompletedNodeSprite, inCompletedNodeColor),
    };
}
