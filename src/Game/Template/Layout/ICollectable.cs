namespace Hearthloop;

/// <summary>A station a staff member takes items of kind <typeparamref name="T"/> from.</summary>
public interface ICollectable<T>
{
    bool IsAvailable();

    bool TryCollect(IStaff staff, T item);

    void Collect(IStaff staff, T item);

    void OnCollectCompleted();
}
