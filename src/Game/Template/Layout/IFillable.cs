namespace Hearthloop;

/// <summary>A station a staff member fills with items of kind <typeparamref name="T"/>.</summary>
public interface IFillable<T>
{
    bool IsAvailable();

    bool TryFill(IStaff staff, T item);

    void Fill(IStaff staff, T item);
}
