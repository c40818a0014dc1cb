/*
 * Follows points from the game's world through raylib's view and projection matrices to check that
 * both conventions agree. Project does the whole trip: it mirrors the point, applies the view and
 * then the projection, and divides by w. The camera tests read the resulting screen position and
 * depth for plain, turned and orthographic cameras. The last test leaves the camera out and checks
 * that a converted model matrix gives the same answer as transforming in the game's space first
 * and mirroring afterwards.
 */
using Sizzle.Engine.Backend.Raylib;
using NumericsMatrix = System.Numerics.Matrix4x4;
using NumericsVector3 = System.Numerics.Vector3;
using NumericsVector4 = System.Numerics.Vector4;

namespace Sizzle.Engine.Tests.Backend;

/// <summary>What the game's left-handed camera sees must land where raylib's right-handed pipeline draws it.</summary>
public class RaylibSpaceTests
{
    /// <summary>Normalised device coordinates of a world point, with the clip w (negative behind the camera).</summary>
    static (float X, float Y, float Z, float W) Project(Vector3 world, Vector3 eye, Quaternion rotation, NumericsMatrix projection)
    {
        // View takes the eye and rotation in game space, unmirrored, whereas the point itself goes
        // through RaylibSpace.Point before the matrix is applied.
        NumericsMatrix view = RaylibSpace.View(eye, rotation);
        NumericsVector4 clip = Apply(projection, Apply(view, ToPoint(RaylibSpace.Point(world))));
        // W is returned undivided because the division loses its sign: with a negative w, x and y
        // flip and a point behind the camera can still look as if it were on screen.
        return (clip.X / clip.W, clip.Y / clip.W, clip.Z / clip.W, clip.W);
    }

    // raylib's matrices act on column vectors, stored row by row.
    static NumericsVector4 Apply(NumericsMatrix m, NumericsVector4 v) => NumericsVector4.Transform(v, NumericsMatrix.Transpose(m));

    /// <summary>
    /// A w of 1 makes the matrix's translation count; with 0 the vector would be treated as a
    /// direction and would not move.
    /// </summary>
    static NumericsVector4 ToPoint(NumericsVector3 p) => new(p, 1f);

    static readonly NumericsMatrix perspective = RaylibSpace.Perspective(60f, 0.5625f, 0.3f, 100f);

    [Theory]
    [InlineData(1f, 0f, 5f, 1, 0)]    // right of the camera: right on screen
    [InlineData(-1f, 0f, 5f, -1, 0)]
    [InlineData(0f, 1f, 5f, 0, 1)]    // above: up on screen
    [InlineData(0f, -1f, 5f, 0, -1)]
    public void An_unturned_camera_looks_along_plus_z_with_x_right_and_y_up(float x, float y, float z, int screenX, int screenY)
    {
        var ndc = Project(new Vector3(x, y, z), Vector3.Zero, Quaternion.Identity, perspective);
        Assert.True(ndc.W > 0f);
        // Rounding to four places first turns float noise around zero into exactly 0, so Sign can
        // return 0 for the axis the point is not displaced along.
        Assert.Equal(screenX, MathF.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(screenY, MathF.Sign(MathF.Round(ndc.Y, 4)));
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void A_point_behind_the_camera_is_behind_it_in_clip_space_too()
    {
        Assert.True(Project(new Vector3(0f, 0f, -5f), Vector3.Zero, Quaternion.Identity, perspective).W < 0f);
    }

    [Fact]
    public void A_turned_and_moved_camera_sees_what_its_forward_and_right_point_at()
    {
        // An off-origin eye with both pitch and yaw shows up mistakes in the order of moving and
        // turning, which an unturned camera at the origin would hide.
        var eye = new Vector3(2f, 3f, -4f);
        Quaternion turn = Quaternion.Euler(30f, 90f, 0f);
        Vector3 forward = turn * Vector3.Forward, right = turn * Vector3.Right, up = turn * Vector3.Up;

        var ahead = Project(eye + forward * 6f, eye, turn, perspective);
        // A point straight ahead must land in the middle of the screen. Stepping one unit along
        // the camera's right or up from there must raise x or y.
        Assert.Equal(0f, ahead.X, 1e-4f);
        Assert.Equal(0f, ahead.Y, 1e-4f);
        Assert.True(Project(eye + forward * 6f + right, eye, turn, perspective).X > 0.1f);
        Assert.True(Project(eye + forward * 6f + up, eye, turn, perspective).Y > 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_near_and_far_planes_map_to_the_ends_of_the_depth_range(bool orthographic)
    {
        NumericsMatrix projection = orthographic
            ? RaylibSpace.Orthographic(5f, 0.5625f, 0.3f, 100f)
            : RaylibSpace.Perspective(40f, 0.5625f, 0.3f, 100f);
        // Depth runs from -1 at the near plane to 1 at the far plane, as OpenGL expects, not from
        // 0 to 1.
        Assert.Equal(-1f, Project(new Vector3(0f, 0f, 0.3f), Vector3.Zero, Quaternion.Identity, projection).Z, 1e-3f);
        Assert.Equal(1f, Project(new Vector3(0f, 0f, 100f), Vector3.Zero, Quaternion.Identity, projection).Z, 1e-3f);
    }

    [Fact]
    public void An_orthographic_camera_shows_its_size_above_and_below_the_centre()
    {
        // The size is half the visible height: 5 units up reaches y = 1. The width follows from
        // the aspect, 5 * 0.5 = 2.5 units to the right for x = 1.
        NumericsMatrix projection = RaylibSpace.Orthographic(5f, 0.5f, 0.3f, 100f);
        var top = Project(new Vector3(2.5f, 5f, 10f), Vector3.Zero, Quaternion.Identity, projection);
        Assert.Equal(1f, top.Y, 1e-5f);
        Assert.Equal(1f, top.X, 1e-5f);
    }

    [Fact]
    public void A_mirrored_model_matrix_moves_mirrored_points_to_the_mirrored_result()
    {
        // Turning on three axes with a different scale on each makes a wrong sign or a transposed
        // element change the result, where a simpler matrix might let it pass.
        Matrix4x4 model = Matrix4x4.TRS(new Vector3(1f, -2f, 3f), Quaternion.Euler(20f, 75f, -40f), new Vector3(1f, 2f, 0.5f));
        var point = new Vector3(0.3f, 0.7f, -1.1f);
        NumericsVector4 moved = Apply(RaylibSpace.Matrix(model), ToPoint(RaylibSpace.Point(point)));
        // The reference route: transform in the game's space, then mirror. Mirroring first and
        // using the converted matrix has to end at the same point.
        NumericsVector3 expected = RaylibSpace.Point(model.MultiplyPoint3x4(point));
        Assert.Equal(expected.X, moved.X, 1e-5f);
        Assert.Equal(expected.Y, moved.Y, 1e-5f);
        Assert.Equal(expected.Z, moved.Z, 1e-5f);
    }
}
