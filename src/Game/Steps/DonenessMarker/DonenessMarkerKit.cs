using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.DonenessMarker;

/// <summary>The doneness flag step in the step catalogue.</summary>
public sealed class DonenessMarkerKit() : StepKit(DonenessMarkerTemplate.Address, DonenessMarkerTemplate.StepName, DonenessMarkerTemplate.Build);
