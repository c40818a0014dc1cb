namespace Sizzle.Game.Framework.Pools;

/// <summary>A pool of copies of a template object, made under the pool's anchor.</summary>
public class SceneObjectPoolSO : ObjectPoolSO<GameObject>
{
    protected override GameObject InstantiateMethod() => Instantiate(templateObject, anchoredTransform);

    protected override void DestroyMethod(GameObject item) => Destroy(item);
}
