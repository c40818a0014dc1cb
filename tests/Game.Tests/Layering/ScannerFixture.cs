/*
 * Supplies the scanner test with a class whose method bodies alone mention six marker types, each
 * through a different language construct. The methods need not run, since it is their compiled IL
 * that is read.
 */
namespace Sizzle.Game.Tests.Layering.Fixture;

// Each marker is used by BodyOnlyUser in one place only, and nowhere in its signatures.
internal sealed class MarkerInLambda;
internal sealed class MarkerAsGenericArgument;
internal sealed class MarkerInTypeof;
internal sealed class MarkerInIterator;
internal sealed class MarkerInAsync;
internal static class MarkerCalled { public static int Value() => 1; }

internal sealed class BodyOnlyUser
{
    public int Lambda()
    {
        // Typed as Func<object>, so the marker shows only in the constructor call inside the
        // lambda, not in a local's type.
        Func<object> make = () => new MarkerInLambda();
        return make().GetHashCode();
    }

    public int GenericArgument() => new List<MarkerAsGenericArgument>().Count;

    public string Typeof() => typeof(MarkerInTypeof).Name;

    public IEnumerable<int> Iterator()
    {
        yield return new MarkerInIterator().GetHashCode();
    }

    public async Task<int> Async()
    {
        await Task.Yield();
        return MarkerCalled.Value() + new MarkerInAsync().GetHashCode();
    }
}
