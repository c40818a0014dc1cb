namespace Cindervale;

public partial class RecycleListView
{
    /// <summary>What the list's owner supplies: the template of an entry's view, and the filling of a view.</summary>
    public interface IHandler
    {
        GameObject GetPrefab(object? data);

        void UpdateView(object? data, GameObject view);
    }
}
