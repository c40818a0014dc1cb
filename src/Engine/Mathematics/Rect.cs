using System.Globalization;

namespace Sizzle.Engine;

/// <summary>
/// A 2D rectangle in screen or UI units. Screen space is y up: (X, Y) is the bottom-left corner and
/// <see cref="Max"/> the top-right. Contains takes the min edges in and leaves the max edges out, so rectangles
/// that tile a screen claim each point once.
/// </summary>
public struct Rect : IEquatable<Rect>
{
    public float X;
    public float Y;
    public float Width;
    public float Height;

    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect Zero => new(0f, 0f, 0f, 0f);

    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>The bottom-left corner; setting it moves the rectangle.</summary>
    public Vector2 Position
    {
        readonly get => new(X, Y);
        set
        {
            X = value.X;
            Y = value.Y;
        }
    }

    public Vector2 Size
    {
        readonly get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>Setting moves the rectangle so its centre lands there; the size stays.</summary>
    public Vector2 Center
    {
        readonly get => new(X + Width * 0.5f, Y + Height * 0.5f);
        set
        {
            X = value.X - Width * 0.5f;
            Y = value.Y - Height * 0.5f;
        }
    }

    /// <summary>The bottom-left corner; setting it keeps the top-right where it is.</summary>
    public Vector2 Min
    {
        readonly get => new(XMin, YMin);
        set
        {
            XMin = value.X;
            YMin = value.Y;
        }
    }

    /// <summary>The top-right corner; setting it keeps the bottom-left where it is.</summary>
    public Vector2 Max
    {
        readonly get => new(XMax, YMax);
        set
        {
            XMax = value.X;
            YMax = value.Y;
        }
    }

    /// <summary>Setting keeps the right edge.</summary>
    public float XMin
    {
        readonly get => MathF.Min(X, X + Width);
        set
        {
            float right = XMax;
            X = value;
            Width = right - value;
        }
    }

    /// <summary>Setting keeps the top edge.</summary>
    public float YMin
    {
        readonly get => MathF.Min(Y, Y + Height);
        set
        {
            float top = YMax;
            Y = value;
            Height = top - value;
        }
    }

    /// <summary>Setting keeps the left edge.</summary>
    public float XMax
    {
        readonly get => MathF.Max(X, X + Width);
        set => Width = value - X;
    }

    /// <summary>Setting keeps the bottom edge.</summary>
    public float YMax
    {
        readonly get => MathF.Max(Y, Y + Height);
        set => Height = value - Y;
    }

    /// <summary>Min edges in, max edges out.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>True when the interiors overlap; rectangles that only share an edge do not.</summary>
    public readonly bool Overlaps(Rect other) => other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    public readonly bool Equals(Rect other) => X.Equals(other.X) && Y.Equals(other.Y) && Width.Equals(other.Width) && Height.Equals(other.Height);
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public override readonly string ToString() =>
        "(x:" + X.ToString("F2", CultureInfo.InvariantCulture) + ", y:" + Y.ToString("F2", CultureInfo.InvariantCulture)
        + ", width:" + Width.ToString("F2", CultureInfo.InvariantCulture) + ", height:" + Height.ToString("F2", CultureInfo.InvariantCulture) + ")";
}
