using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Games.Shared;

/// <summary>
/// A label that shows the local time in a pattern ("HH:mm", "HH:mm:ss"), refreshed when the second
/// changes. The time source can be replaced, so tests and pictures hold the clock still.
/// </summary>
public sealed class ClockLabel : Component
{
    /// <summary>The label written; the component's own label when none is set.</summary>
    public Label? label;

    /// <summary>The time pattern, in the fixed culture.</summary>
    public string format = "HH:mm";

    private TimeProvider _time = TimeProvider.System;
    private long _shownSecond = long.MinValue;
    private string _shownFormat = string.Empty;

    /// <summary>Where the time comes from; the machine's clock unless replaced.</summary>
    public TimeProvider TimeSource
    {
        get => _time;
        set
        {
            _time = value ?? TimeProvider.System;
            Refresh();
        }
    }

    /// <summary>Writes the time now, whatever was shown.</summary>
    public void Refresh()
    {
        _shownSecond = long.MinValue;
        UpdateText();
    }

    protected override void Start() => Refresh();

    protected override void Update() => UpdateText();

    private void UpdateText()
    {
        var now = _time.GetLocalNow();
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second == _shownSecond && ReferenceEquals(format, _shownFormat))
        {
            return;
        }

        label ??= GetComponent<Label>();
        if (label == null)
        {
            return;
        }

        try
        {
            // Written in place: a new text is made only when what is shown changes (once a
            // minute for "HH:mm"), not every second.
            Span<char> written = stackalloc char[64];
            if (now.TryFormat(written, out var length, format, FixedCultures.EnUs))
            {
                if (!label.Text.AsSpan().SequenceEqual(written[..length]))
                {
                    label.Text = new string(written[..length]);
                }
            }
            else
            {
                label.Text = now.ToString(format, FixedCultures.EnUs);
            }
        }
        catch (FormatException exception)
        {
            Log.Error("Clock: the pattern \"" + format + "\" is not a time pattern: " + exception.Message);
            format = "HH:mm";
        }

        _shownSecond = second;
        _shownFormat = format;
    }
}
