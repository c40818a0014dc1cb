using System.ComponentModel;
using System.Diagnostics;

namespace Sizzle.Engine.Publisher;

/// <summary>
/// Opens a page in the player's browser through the desktop's URL opener (xdg-open; open on macOS), started directly
/// with the address as its one argument, so nothing in the address is ever read by a shell. Only https addresses open.
/// A desktop without an opener, or an opener that finds no browser (it ends with an error code), fails the request.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public void Open(Uri address, Action onFailed)
    {
        ArgumentNullException.ThrowIfNull(onFailed);
        var start = StartInfo(address);
        Process? process = null;
        try
        {
            process = new Process { StartInfo = start, EnableRaisingEvents = true };
            process.Exited += (_, _) =>
            {
                int code = process.ExitCode;
                process.Dispose();
                if (code == 0) return;
                Log.Warning($"[Publisher] {start.FileName} could not open {address.AbsoluteUri} (exit code {code})");
                onFailed();
            };
            process.Start();
            Log.Info($"[Publisher] asked {start.FileName} to open {address.AbsoluteUri}");
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            process?.Dispose();
            Log.Warning($"[Publisher] could not open {address.AbsoluteUri} with {start.FileName}: {failure.Message}");
            onFailed();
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
