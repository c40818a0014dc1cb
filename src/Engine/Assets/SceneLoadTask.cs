namespace Sizzle.Engine.Assets;

/// <summary>Loads a registered scene additively on the frame after the call; its objects are live when it completes.</summary>
internal sealed class SceneLoadTask : AssetTask<Scene>
{
    public SceneLoadTask(string sceneName, int createdFrame) : base(sceneName, createdFrame)
    {
    }

    protected override string FailureTitle => $"scene '{Address}' failed to load";

    protected override float Progress => 0f;

    public override bool TryFinish(AssetSystem system)
    {
        if (!IsValid) return true;
        Scene scene;
        try
        {
            scene = SceneManager.LoadScene(Address, LoadSceneMode.Additive);
        }
        catch (Exception exception)
        {
            Fail(exception);
            return true;
        }
        Succeed(scene);
        return true;
    }
}
