/*
 * Makes the abstract defaults-only configuration creatable, with no behaviour added.
 */
namespace Cindervale;

public class EngineRemoteConfigImplementation : DefaultsRemoteConfig
{
}
