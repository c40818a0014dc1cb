namespace Sizzle.Game.Steps.FatRemoval;

/// <summary>Marks a piece of fat the fat-removal knife may cut; the knife takes it off once the piece is cut away.</summary>
public class JexFatObject : Component
{
}
