/*
 * Runs the shared preferences contract against a store held in memory.
 */
using Sizzle.Engine.Storage;

namespace Sizzle.Engine.Tests.Storage;

public sealed class MemoryPreferencesTests : PreferencesContract
{
    protected override IPreferences OpenStore() => new MemoryPreferences();
}
