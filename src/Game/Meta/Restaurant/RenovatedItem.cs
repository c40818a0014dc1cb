using Sizzle.Engine.Assets;

namespace MG_RestaurantRenovation;

/// <summary>One level of a piece of furniture: the model that shows it and what it costs to reach.</summary>
public abstract class RenovatedItem
{
    public int price = 100;

    public abstract IAsyncTask<Template> LoadModelPrefab();

    public abstract void ReleaseModelPrefab();
}
