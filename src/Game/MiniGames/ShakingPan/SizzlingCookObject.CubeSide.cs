namespace Sizzle.Game.MiniGames.ShakingPan;

public partial class SizzlingCookObject
{
    /// <summary>The six faces of the cube steak.</summary>
    public enum CubeSide
    {
        Up = 0,
        Down = 1,
        Forward = 2,
        Backward = 3,
        Right = 4,
        Left = 5,
    }

    /// <summary>The face's outward direction in the steak's own space; zero for a value that names no face.</summary>
    public static Vector3 LocalDirection(CubeSide side) => side switch
    {
        CubeSide.Up => Vector3.Up,
        CubeSide.Down => Vector3.Down,
        CubeSide.Forward => Vector3.Forward,
        CubeSide.Backward => Vector3.Back,
        CubeSide.Right => Vector3.Right,
        CubeSide.Left => Vector3.Left,
        _ => Vector3.Zero,
    };
}
