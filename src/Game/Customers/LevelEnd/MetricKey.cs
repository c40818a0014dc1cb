namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>One criterion of a score board, told apart from the others by identity.</summary>
public class MetricKey : DataAsset
{
}
