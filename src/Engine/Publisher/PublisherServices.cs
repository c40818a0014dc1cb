using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Publisher;

/// <summary>
/// The running host's publisher. The app sets a <see cref="DesktopPublisher"/> from its flags and tests a
/// <see cref="ScriptedPublisher"/>; until one is set, a desktop publisher with the default settings serves. Each host
/// has its own, so a finished test leaves nothing behind.
/// </summary>
public static class PublisherServices
{
    static readonly ConditionalWeakTable<EngineRuntime, IPublisher> perHost = new();

    public static IPublisher Current
    {
        get => perHost.GetValue(EngineRuntime.Current, static _ => new DesktopPublisher());
        set => perHost.AddOrUpdate(EngineRuntime.Current, value ?? throw new ArgumentNullException(nameof(value)));
    }
}
