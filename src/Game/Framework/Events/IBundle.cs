namespace Orvantis.Events;

/// <summary>A bag of values of any type under string keys.</summary>
public interface IBundle
{
    void Add<T>(string key, T data);

    T Get<T>(string key);

    bool TryGet<T>(string key, out T value);

    bool Contains(string key);

    void ClearAll();
}
