namespace Sizzle.Engine.Hosting;

/// <summary>
/// Moves the primary pointer (finger 0) from game code, as a player's finger would: what is set here is read at
/// the start of the next frame, through the same input path as the mouse. For demonstration players and smoke runs.
/// </summary>
public static class ScriptedPointer
{
    /// <summary>Puts the pointer at <paramref name="position"/> (game-area pixels, y up), touching or not.</summary>
    public static void Set(Vector2 position, bool isDown) => EngineRuntime.Current.Input.SetPointer(0, position, isDown);
}
