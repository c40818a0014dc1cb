/*
 * Records popup calls as journal lines, so a test can check their text and order among other
 * recorded calls.
 */
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Tests.Core.StandIns;

namespace Sizzle.Game.Tests.Framework.Ads;

public sealed class StandInAdPopup : Component, IAdMessagePopup
{
    public Journal Journal { get; set; } = new();

    public void Show(string content) => Journal.Add("popup shows " + content);

    public void HideImmediately() => Journal.Add("popup hidden");
}
