using System.ComponentModel;
using System.Diagnostics;

namespace Sizzle.Engine.Publisher;

/// <summary>
/// Opens a page in the player's browser through the desktop's URL opener (xdg-open; open on macOS), started directly
/// with the address as its one argument, so nothing in the address is ever read by a shell. Only https addresses open.
/// A desktop without an opener logs a warning; the game goes on.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        var start = StartInfo(address);
        try
        {
            using var process = Process.Start(start);
            Log.Info("[Publisher] opened " + address.AbsoluteUri);
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"[Publisher] could not open {address.AbsoluteUri} with {start.FileName}: {failure.Message}");
        }
    }

    internal static ProcessStartInfo StartInfo(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri || address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException($"only https pages are opened, not '{address}'", nameof(address));
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
