using System.Globalization;
using Casino.Desktop.Hosts;
using Casino.Engine.RaylibBackend;
using Raylib_cs;

namespace Casino.Desktop;

/// <summary>
/// Shows where the in-process host stands, over the start screen: a progress bar while a game's
/// bundle downloads, otherwise one status line. A stand-in until the UI layer draws the scene;
/// everything it draws is in this file, so it can be replaced whole.
/// </summary>
public sealed class DownloadProgressPainter(AppHost host) : IWindowPainter
{
    private static readonly Color Track = new(10, 40, 22, 255);
    private static readonly Color Fill = new(232, 196, 96, 255);
    private static readonly Color Text = new(236, 232, 214, 255);

    // Painted every frame: each text is built again only when what it shows changes.
    private (AppHostStage Stage, string? Game, int Percent) _shown = (AppHostStage.Starting, null, int.MinValue);
    private string _line = string.Empty;
    private string? _splitOf;
    private int _splitWidth;
    private int _splitSize;
    private string? _first;
    private string? _second;

    public void Paint(int width, int height)
    {
        var size = Math.Max(12, height / 36);
        var y = height * 3 / 4;
        if (host.Stage == AppHostStage.Downloading && host.DownloadPercent >= 0)
        {
            var barWidth = width * 3 / 5;
            var barHeight = Math.Max(8, height / 40);
            var x = (width - barWidth) / 2;
            Raylib.DrawRectangle(x, y, barWidth, barHeight, Track);
            Raylib.DrawRectangle(x, y, barWidth * Math.Clamp(host.DownloadPercent, 0, 100) / 100, barHeight, Fill);
            Raylib.DrawRectangleLines(x, y, barWidth, barHeight, Fill);
            DrawCentred(Line(), width, y + barHeight + (size / 2), size);
            return;
        }

        // A long line breaks after its first ": ".
        var status = Line();
        if (!ReferenceEquals(status, _splitOf) || width != _splitWidth || size != _splitSize)
        {
            _splitOf = status;
            (_splitWidth, _splitSize) = (width, size);
            var cut = status.IndexOf(": ", StringComparison.Ordinal);
            (_first, _second) = cut > 0 && Raylib.MeasureText(status, size) > width - 16 ? (status[..cut], status[(cut + 2)..]) : (null, null);
        }

        if (_first is not null && _second is not null)
        {
            DrawCentred(_first, width, y, size);
            DrawCentred(_second, width, y + (size * 3 / 2), size);
            return;
        }

        DrawCentred(status, width, y, size);
    }

    private string Line()
    {
        var state = (host.Stage, host.CurrentGame, host.DownloadPercent);
        if (state != _shown)
        {
            _shown = state;
            _line = host.Stage == AppHostStage.Downloading && host.DownloadPercent >= 0
                ? "Downloading " + host.CurrentGame + ": " + host.DownloadPercent.ToString(CultureInfo.InvariantCulture) + "%"
                : StatusLine();
        }

        return _line;
    }

    private string StatusLine() => host.Stage switch
    {
        AppHostStage.Starting or AppHostStage.WaitingForManifest => "Starting the module...",
        AppHostStage.ChoosingGame => "Choose a game in the lobby",
        AppHostStage.CheckingGame or AppHostStage.Downloading => "Opening " + host.CurrentGame + "...",
        AppHostStage.LoadingGame => "Loading " + host.CurrentGame + "...",
        _ => host.CurrentGame + " is loaded",
    };

    private static void DrawCentred(string text, int width, int y, int size)
    {
        // Long lines shrink to fit the window rather than run off its edges.
        var textWidth = Raylib.MeasureText(text, size);
        while (size > 8 && textWidth > width - 16)
        {
            size--;
            textWidth = Raylib.MeasureText(text, size);
        }

        Raylib.DrawText(text, Math.Max(4, (width - textWidth) / 2), y, size, Text);
    }
}
