using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Rendering;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Tests.Core.Rendering;

public sealed class CopyCharacterTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static GameObject Character(string name)
    {
        var character = new GameObject(name);
        new GameObject("Hand R").Transform.SetParent(character.Transform, false);
        return character;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_customer_s_voice_lines_and_reactions_are_carried_over_to_the_copy_s_own_objects(bool withAnimator)
    {
        var source = Character("Source");
        source.AddComponent<AudioSource>();
        var lines = new CustomerSFXList();
        var voice = source.AddComponent<CustomerReactionSFX>();
        voice.customerGender = Gender.Female;
        voice.customerSFXList = lines;
        var reactions = source.AddComponent<CustomerReactionController>();
        reactions.blinkingSpeed = 2.5f;
        reactions.forkPlacementPoint = source.Transform.Find("Hand R");
        if (withAnimator) source.AddComponent<Animator>().ApplyRootMotion = true;

        var target = Character("Copy");
        var copy = target.AddComponent<CopyCharacter>();
        copy.source = source;
        copy.Copy();

        var copiedVoice = target.GetComponent<CustomerReactionSFX>()!;
        Assert.Equal(Gender.Female, copiedVoice.customerGender);
        Assert.Same(lines, copiedVoice.customerSFXList);
        Assert.Same(target.GetComponent<AudioSource>(), copiedVoice.audioSource);
        var copiedReactions = target.GetComponent<CustomerReactionController>()!;
        Assert.Equal(2.5f, copiedReactions.blinkingSpeed);
        Assert.Same(target.Transform.Find("Hand R"), copiedReactions.forkPlacementPoint);
        Assert.Null(copiedReactions.eatStartPoint);
        if (withAnimator)
        {
            Assert.True(target.GetComponent<Animator>()!.ApplyRootMotion);
            Assert.Same(target.GetComponent<Animator>(), copiedReactions.animator);
        }
        else
            Assert.Null(copiedReactions.animator);
    }
}
