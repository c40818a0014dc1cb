/*
 * Checks the three kinds of pool: ScriptableObject-style pools with one queue or one per key, the
 * scene object pool built on templates, and the plain ObjectPooling class. Small token classes
 * count what is made and mark what is destroyed, so a test can tell refills from reuse. The SO
 * pools must be initialised before use, which prewarms them; after that a request refills only
 * when it finds nothing waiting. Clearing touches waiting objects and leaves those already handed
 * out alone.
 */
using Cindervale.Utils;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.Pools;

namespace Sizzle.Game.Tests.Framework.Pools;

public class ObjectPoolTests
{
    sealed class Token
    {
        /// <summary>
        /// The counter is shared by all tests in the class, so ids are only compared with one
        /// another, never with fixed numbers.
        /// </summary>
        static int made;

        public readonly int Id = ++made;

        public bool Destroyed;
    }

    sealed class TokenPool : ObjectPoolSO<Token>
    {
        public int Made;

        protected override Token InstantiateMethod()
        {
            Made++;
            return new Token();
        }

        protected override void DestroyMethod(Token item) => item.Destroyed = true;
    }

    sealed class KeyedTokenPool : DictionaryObjectPoolSO<string, Token>
    {
        public readonly string[] Served = ["salt", "pepper"];
        public int Made;

        /// <summary>
        /// Prewarming reaches just the keys listed in Served; a key outside the list gets no
        /// objects of its own accord.
        /// </summary>
        protected override void RefillAllPool()
        {
            foreach (var key in Served) RefillPool(key);
        }

        protected override Token InstantiateMethod(string key)
        {
            Made++;
            return new Token();
        }

        protected override void DestroyMethod(string key, Token item) => item.Destroyed = true;
    }

    [Fact]
    public void A_pool_prewarms_and_refills_only_when_a_request_finds_it_empty()
    {
        var pool = new TokenPool();
        var journal = new List<string>();
        pool.InitializedPool(null, t => journal.Add("create"), t => journal.Add("take"), t => journal.Add("return"));

        Assert.Equal(10, pool.Made);
        // Each of the ten prewarmed tokens is reported as created and then as returned, giving
        // twenty entries and no "take".
        Assert.Equal(20, journal.Count);
        Assert.Equal(["create", "return"], journal.GetRange(0, 2));
        var taken = new List<Token>();
        for (int i = 0; i < 10; i++) taken.Add(pool.Get());
        Assert.Equal(10, pool.Made);

        // The ten waiting tokens are used up, so this request makes ten more and hands out one,
        // leaving nine.
        var eleventh = pool.Get();
        Assert.Equal(20, pool.Made);
        // Tokens leave in the order they were made: the last one taken is the newest of the first
        // batch, and the eleventh is the oldest of the second.
        Assert.Equal(taken[^1].Id + 1, eleventh.Id);
        Assert.Equal(9, pool.Count);
    }

    [Fact]
    public void Clearing_destroys_only_the_waiting_objects_and_foreign_objects_may_join()
    {
        var pool = new TokenPool { prewarmCount = 2 };
        pool.InitializedPool(null);
        var taken = pool.Get();
        var stranger = new Token();
        // The pool accepts a token it did not make and from then on treats it as its own, so
        // clearing destroys it too.
        pool.Release(stranger);

        pool.Clear();

        Assert.Equal(0, pool.Count);
        Assert.True(stranger.Destroyed);
        Assert.False(taken.Destroyed);
    }

    [Fact]
    public void A_pool_refuses_use_before_initialisation_and_a_refill_of_nothing()
    {
        Assert.Throws<InvalidOperationException>(() => new TokenPool().Get());
        var empty = new TokenPool { prewarmCount = 0 };
        // With a prewarm count of zero the refill inside initialisation has nothing to make and
        // throws.
        Assert.Throws<InvalidOperationException>(() => empty.InitializedPool(null));
    }

    [Fact]
    public void A_keyed_pool_refills_per_key_and_gives_nothing_for_a_key_it_never_served()
    {
        var pool = new KeyedTokenPool { prewarmCount = 3 };
        pool.InitializedPool(null);

        Assert.Equal(2, pool.DictionaryCount);
        // Two served keys with three tokens each.
        Assert.Equal(6, pool.CountAll);
        Assert.Null(pool.Get("sugar"));
        Assert.Equal(0, pool.Count("sugar"));
        // Three requests empty the prewarmed salt and the fourth refills it by three, so 6 + 3 = 9
        // were made and 3 - 1 = 2 remain.
        for (int i = 0; i < 4; i++) pool.Get("salt");
        Assert.Equal(9, pool.Made);
        Assert.Equal(2, pool.Count("salt"));

        // Returning a token under an unknown key creates that key's entry, although asking for the
        // key did not.
        pool.Release("sugar", new Token());
        Assert.Equal(1, pool.Count("sugar"));
        Assert.Equal(3, pool.DictionaryCount);
    }

    [Fact]
    public void Clearing_a_keyed_pool_destroys_and_forgets_and_the_whole_pool_needs_initialising_again()
    {
        var pool = new KeyedTokenPool { prewarmCount = 1 };
        pool.InitializedPool(null);
        var pepper = pool.Get("pepper")!;
        pool.Release("pepper", pepper);

        pool.Clear("pepper");
        Assert.True(pepper.Destroyed);
        // Clearing one key removes its entry altogether, leaving only "salt".
        Assert.Equal(1, pool.DictionaryCount);

        pool.Clear();
        // Clearing the whole pool puts it back in its uninitialised state, where even counting
        // throws.
        Assert.Throws<InvalidOperationException>(() => pool.CountAll);
        pool.InitializedPool(null);
        Assert.Equal(2, pool.CountAll);
    }

    [Fact]
    public void A_scene_object_pool_copies_its_template_under_its_anchor()
    {
        using var host = new HeadlessHost();
        var anchor = new GameObject("anchor").Transform;
        var pool = new SceneObjectPoolSO { templateObject = new GameObject("coin"), prewarmCount = 2 };
        pool.InitializedPool(anchor, onTakeFromPool: coin => coin.SetActive(true), onReturnToPool: coin => coin.SetActive(false));

        Assert.Equal(2, anchor.ChildCount);
        var coin = pool.Get();
        Assert.True(coin.ActiveSelf);
        Assert.Equal("coin(Clone)", coin.Name);

        // Only the waiting coin is destroyed; the one handed out stays under the anchor, so one
        // child is left after the step.
        pool.Clear();
        host.Step();
        Assert.Equal(1, anchor.ChildCount);
    }

    [Fact]
    public void The_plain_pool_hands_out_the_newest_and_ignores_a_refill_size_of_zero()
    {
        var destroyed = new List<int>();
        var journal = new List<string>();
        var pool = new ObjectPooling<Token>(
            () => new Token(),
            token => destroyed.Add(token.Id),
            resetMethod: _ => journal.Add("reset"),
            preAddToPool: _ => journal.Add("add"),
            preLeavePool: _ => journal.Add("leave"));
        // A size of zero is ignored and the default of ten stays in force.
        pool.PregenerateOffset = 0;
        Assert.Equal(10, pool.PregenerateOffset);
        pool.PregenerateOffset = 3;

        var first = pool.Get();
        // The empty pool makes three tokens, each announced by "add" and "reset", then resets the
        // one it hands out once more before it leaves.
        Assert.Equal(["add", "reset", "add", "reset", "add", "reset", "reset", "leave"], journal);

        pool.DestroyPool();
        // The newest token was handed out, so the two older ones are destroyed, oldest first.
        Assert.Equal([first.Id - 2, first.Id - 1], destroyed);
        // The pool still works after being destroyed, but must not hand out a token it has
        // destroyed.
        Assert.NotEqual(first.Id - 1, pool.Get().Id);
    }
}
