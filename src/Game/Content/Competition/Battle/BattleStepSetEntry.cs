using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Content.Competition.Battle;

/// <summary>One way a battle cooks a meat: its positions in cooking order.</summary>
[Serializable]
public class BattleStepSetEntry
{
    public MeatKind meat;
    public List<BattlePositionEntry> positions = new();
}
