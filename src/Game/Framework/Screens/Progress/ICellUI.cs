using Orvantis.Events;
using Sizzle.Engine.UI;

namespace Orvantis.GUI;

/// <summary>A cell of a list: its rectangle, its bag of values and lookups of the components inside it.</summary>
public interface ICellUI
{
    RectTransform? cellTransform { get; }

    IBundle GetBundle();

    T? GetComponent<T>() where T : class;

    T? GetCachedComponent<T>() where T : class;

    T? GetCachedComponent<T>(string name) where T : class;
}
