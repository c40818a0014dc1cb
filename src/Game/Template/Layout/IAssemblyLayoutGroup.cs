namespace Hearthloop;

/// <summary>
/// Hands out places for stacked objects one at a time: the caller keeps an index of cells and advances it until the
/// layout is full.
/// </summary>
public interface IAssemblyLayoutGroup
{
    int Count { get; }

    /// <summary>True once the index stands at or past the last cell.</summary>
    bool IsFull(Vector3Int currentIndex);

    bool IsOutOfRange(Vector3Int currentIndex);

    Vector3Int CalculateNextIndex(Vector3Int currentIndex);

    LayoutElementData GetNextLayoutElement(Vector3Int currentIndex);

    /// <summary>Every cell's element, in filling order.</summary>
    List<LayoutElementData> GenerateListLayouts();
}
