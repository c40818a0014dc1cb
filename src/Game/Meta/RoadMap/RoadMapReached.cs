using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>The road map comes up once the first level's result screen has paid.</summary>
public sealed class RoadMapReached() : ReachedScreen(RoadMapUI.Title, "Steps/CustomerReaction");
