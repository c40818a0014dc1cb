/*
 * Holds two values in public fields; the head and tail properties read and write those same
 * fields.
 */
namespace Orvantis.SerializedDataStructure;

/// <summary>A storable pair of two values.</summary>
public class WrappedTuple<THead, TTail>
{
    public THead m_Head = default!;
    public TTail m_Tail = default!;

    public THead head
    {
        get => m_Head;
        set => m_Head = value;
    }

    public TTail tail
    {
        get => m_Tail;
        set => m_Tail = value;
    }
}
