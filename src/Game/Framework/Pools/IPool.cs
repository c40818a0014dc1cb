/*
 * Pools objects without keys: Get hands one out, Release takes it back.
 */
namespace Sizzle.Game.Framework.Pools;

public interface IPool<T>
{
    int Count { get; }

    void Clear();

    T Get();

    void Release(T item);
}
