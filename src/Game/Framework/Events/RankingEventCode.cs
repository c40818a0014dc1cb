/// <summary>
/// Ranking codes, declared outside any namespace, so content names the type without a prefix.
/// </summary>
public enum RankingEventCode
{
    EnterFromTakeOrder = 0,
    ExitRanking = 1,
}
