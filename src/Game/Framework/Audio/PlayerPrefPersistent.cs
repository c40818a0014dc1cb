namespace Cindervale;

/// <summary>
/// Light persisted values built on the spot from a key and a default, one kind per stored type. They keep nothing in
/// memory: every read and write goes to the preferences store, and they raise no change events.
/// </summary>
public abstract partial class PlayerPrefPersistent
{
}
