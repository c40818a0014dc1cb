using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// A burst of confetti or sparkles drawn on a screen: small tinted pieces fly out of the centre, fall and spin,
/// and fade. It plays in game time, so it stands still while an ad pauses the game. With <see cref="playOnStart"/>
/// it bursts once by itself.
/// </summary>
public class UiConfetti : Component
{
    public string sprite = "star";
    public Color[] colours = [Color.White];
    public int count = 18;
    public float speed = 700f;
    public float gravity = 1400f;
    public float lifetime = 1.1f;
    public float pieceSize = 34f;

    /// <summary>Upward bias of the burst: 0 bursts all round, 1 throws the pieces mostly up.</summary>
    public float upward = 0.5f;

    public bool playOnStart;

    readonly List<Piece> pieces = new();

    sealed class Piece
    {
        public RectTransform Rect = null!;
        public Image Image = null!;
        public Vector2 Velocity;
        public float Spin;
        public float Age;
        public Color Colour;
    }

    public bool IsPlaying => pieces.Exists(static piece => piece.Rect.GameObject.ActiveSelf);

    protected override void Start()
    {
        if (playOnStart) Play();
    }

    public void Play()
    {
        for (int i = 0; i < count; i++)
        {
            var piece = i < pieces.Count ? pieces[i] : MakePiece();
            float angle = Random.Range(0f, MathF.Tau);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle) + upward);
            piece.Velocity = direction * (speed * Random.Range(0.5f, 1f));
            piece.Spin = Random.Range(-360f, 360f);
            piece.Age = 0f;
            piece.Colour = colours.Length == 0 ? Color.White : colours[i % colours.Length];
            piece.Rect.AnchoredPosition = Vector2.Zero;
            piece.Rect.LocalScale = Vector3.One;
            piece.Image.Color = piece.Colour;
            piece.Rect.GameObject.SetActive(true);
        }
    }

    public void Stop()
    {
        foreach (var piece in pieces) piece.Rect.GameObject.SetActive(false);
    }

    Piece MakePiece()
    {
        var rect = UiBuilder.Pin(UiBuilder.Rect("Piece", Transform, Layers.UI), UiBuilder.Center, new Vector2(pieceSize, pieceSize));
        var piece = new Piece { Rect = rect, Image = UiBuilder.Sprite(rect, sprite, Color.White) };
        pieces.Add(piece);
        return piece;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        foreach (var piece in pieces)
        {
            if (!piece.Rect.GameObject.ActiveSelf) continue;
            piece.Age += dt;
            if (piece.Age >= lifetime)
            {
                piece.Rect.GameObject.SetActive(false);
                continue;
            }
            piece.Velocity.Y -= gravity * dt;
            piece.Rect.AnchoredPosition += piece.Velocity * dt;
            piece.Rect.LocalRotation *= Quaternion.Euler(0f, 0f, piece.Spin * dt);
            float fade = 1f - piece.Age / lifetime;
            piece.Image.Color = piece.Colour with { A = piece.Colour.A * fade };
        }
    }
}
