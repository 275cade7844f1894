using Casino.Engine;

namespace Casino.Slots;

/// <summary>
/// One reel: a short column of cells moved down one tile per step and recycled from the bottom to
/// the top, showing random strip symbols until the answer is known and then feeding the symbols at
/// the answer's stop position, ending each landing step with a bounce.
/// </summary>
public class SlotLineUI : Component
{
    /// <summary>Steps before the end from which the landing symbols are fed.</summary>
    public const int FeedSteps = 5;

    public const int DefauliRowid = -1;

    /// <summary>The cells, index 0 lowest.</summary>
    public List<SlotUI> slotCells = [];

    /// <summary>Indices into the answer's explicit symbol list, by row: entry 0 the top visible row.</summary>
    public List<int> slotViewIds = [];

    public int columnIndex;
    public int rowIndex;
    public int stopAtIndex;

    /// <summary>Cell of the last symbol found by <see cref="IsSymbolIdInReel"/>; -1 none.</summary>
    public int iRowid = DefauliRowid;

    /// <summary>The landing symbols are being fed.</summary>
    public bool hasSet;
    public bool previousHasSet;

    /// <summary>Steps taken since the machine noticed the answer (the log and tests read it).</summary>
    public int StepsAfterNotice;

    private static readonly List<int> NoStrip = [];

    private SlotMachineManagerUI? _machine;
    private bool _landedEventStarted;
    private WaitSeconds? _landedWait;

    /// <summary>The machine this reel belongs to: the one set here, else the scene's.</summary>
    public SlotMachineManagerUI? Machine
    {
        get => _machine != null ? _machine : SlotMachineManagerUI.Instance;
        set => _machine = value;
    }

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    private static Information? Information => Information.Instance;

    /// <summary>Before a spin: no landing yet, feeding starts from the top row.</summary>
    public void Reset()
    {
        hasSet = false;
        previousHasSet = false;
        rowIndex = Globals?.TopRowId ?? 0;
        stopAtIndex = 0;
        StepsAfterNotice = 0;
        _landedEventStarted = false;
    }

    /// <summary>The reel takes its index, and so do its cells.</summary>
    public void SetReelSets(int index)
    {
        columnIndex = index;
        foreach (var cell in slotCells)
        {
            cell.SlotReelIndex = index;
        }
    }

    /// <summary>
    /// This reel's strip in the answer's reel set. A set with fewer reels gives reel 0's strip and a
    /// missing set or strip an empty one; both are logged once per answer.
    /// </summary>
    public List<int> GetReelSet()
    {
        var sets = Information?.ReelSetInfo.reelsData;
        var index = Globals?.reelSetIndexId ?? 0;
        if (sets is null || index < 0 || index >= sets.Count || sets[index]?.reelSet is not { } reels)
        {
            Machine?.LogOncePerAnswer("reelset " + index, "no reel set " + index + " is known; the reels show no symbols");
            return NoStrip;
        }

        if (columnIndex >= reels.Count)
        {
            Machine?.LogOncePerAnswer("reels " + index, "reel set " + index + " has " + reels.Count + " reels, fewer than the machine's; the missing reels take reel 0's strip");
            return reels.Count > 0 && reels[0]?.reel is { } first ? first : NoStrip;
        }

        var strip = reels[columnIndex]?.reel;
        if (strip is not { Count: > 0 })
        {
            Machine?.LogOncePerAnswer("strip " + index + "/" + columnIndex, "reel " + columnIndex + " of reel set " + index + " has an empty strip; it shows no symbols");
            return NoStrip;
        }

        return strip;
    }

    /// <summary>
    /// The server's stop position for this reel, taken modulo the strip's length (negative ones
    /// too); a missing one is 0. Out-of-range and missing stops are logged once per answer.
    /// </summary>
    public int GetStopPosition(int length)
    {
        var stops = Information?.SpinResponseInfo.ReelStopPositions?.reelStopPos;
        if (stops is null || columnIndex >= stops.Count)
        {
            Machine?.LogOncePerAnswer("stops", "the answer has " + (stops?.Count ?? 0) + " stop positions, fewer than the reels; the missing reels stop at 0");
            return 0;
        }

        var stop = stops[columnIndex];
        if (length <= 0)
        {
            return 0;
        }

        var wrapped = ((stop % length) + length) % length;
        if (wrapped != stop)
        {
            Machine?.LogOncePerAnswer("stop " + columnIndex, "stop position " + stop + " of reel " + columnIndex + " is outside its strip of " + length + "; taken as " + wrapped);
        }

        return wrapped;
    }

    /// <summary>One step of the reel (see the class remarks of <see cref="SlotMachineManagerUI"/>).</summary>
    public void SpinReel(List<int> flags, float speed)
    {
        var globals = Globals;
        var topRow = globals?.TopRowId ?? 0;
        var feeding = flags is { Count: > 0 } && flags[0] == 1;
        var strip = GetReelSet();
        var length = strip.Count;
        if (feeding && !hasSet)
        {
            hasSet = true;
            stopAtIndex = length > 0 ? (GetStopPosition(length) + topRow) % length : 0;
            rowIndex = topRow;
        }

        // The lowest cell goes to the top, just above the highest resting place.
        var count = slotCells.Count;
        if (count == 0)
        {
            return;
        }

        var recycled = slotCells[0];
        slotCells.RemoveAt(0);
        slotCells.Add(recycled);
        recycled.MoveToPosition(count);

        if (hasSet)
        {
            recycled.SetSlotType(GetFinalSymbolId(), true);
            rowIndex--;
            stopAtIndex--;
            if (stopAtIndex < 0)
            {
                stopAtIndex = length > 0 ? length - 1 : 0;
            }
        }
        else
        {
            recycled.SetSlotType(RandomSymbol(strip), false);
        }

        MoveSlots(flags, speed);
        previousHasSet = hasSet;
    }

    /// <summary>The symbol fed now: the explicit view's for a visible row it covers, else the strip's at the stop index.</summary>
    public int GetFinalSymbolId()
    {
        var view = Information?.SpinResponseInfo.SlotView?.slots;
        if (view is { Count: > 0 } && rowIndex >= 0 && rowIndex < slotViewIds.Count)
        {
            var at = slotViewIds[rowIndex];
            if (at >= 0 && at < view.Count)
            {
                return CheckedSymbol(view[at]);
            }

            Machine?.LogOncePerAnswer("view", "the answer's view has " + view.Count + " symbols, fewer than the reels show; the strips fill the gap");
        }

        var strip = GetReelSet();
        return strip.Count == 0 ? -1 : CheckedSymbol(strip[Math.Clamp(stopAtIndex, 0, strip.Count - 1)]);
    }

    /// <summary>Every cell moves to its resting place; during landing with a bounce, and the first landing step hangs the landing on cell 0.</summary>
    public void MoveSlots(List<int> flags, float speed)
    {
        var landing = flags is { Count: > 0 } && flags[0] == 1;
        var firstLanding = landing && !previousHasSet;
        for (var i = 0; i < slotCells.Count; i++)
        {
            slotCells[i].MoveTo(i, landing, speed);

            // The reel's landed event starts with the cell of its own index; a reel with fewer cells than its index starts it with the last.
            if (firstLanding && !_landedEventStarted && (i == columnIndex || i == slotCells.Count - 1))
            {
                _landedEventStarted = true;
                StartRoutine(LandedEvent());
            }
        }

        // Cell 0's bounce lasts four steps; three more after it the last reel hands over.
        if (firstLanding && Machine is { } machine && machine.IsLastReel(this))
        {
            StartRoutine(MachineStopAfter(7 * speed, machine));
        }
    }

    /// <summary>
    /// Whether the landing window (the visible rows' strip positions from the stop on, top to
    /// bottom) holds the symbol, or with <paramref name="multiple"/> any id at or above it; sets
    /// <see cref="iRowid"/> to the cell of the first match.
    /// </summary>
    public bool IsSymbolIdInReel(int symbol, bool multiple)
    {
        iRowid = DefauliRowid;
        var rows = Globals?.NumberOfRows ?? 0;
        var strip = GetReelSet();
        if (strip.Count == 0)
        {
            return false;
        }

        var stop = GetStopPosition(strip.Count);
        for (var k = 0; k < rows; k++)
        {
            var id = strip[(stop + k) % strip.Count];
            if (id == symbol || (multiple && id >= symbol))
            {
                iRowid = rows - k;
                return true;
            }
        }

        return false;
    }

    /// <summary>The landing sound's name: with one sound per reel, followed by the reel index.</summary>
    public string GetReelLandingSound()
    {
        var sounds = SlotSoundHandler.Instance;
        if (sounds is null)
        {
            return string.Empty;
        }

        return sounds.IsMultipleLandingSound ? sounds.ReelLanding + columnIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) : sounds.ReelLanding;
    }

    /// <summary>
    /// Shows the landed reel at once: cells of the visible rows, top down, take the explicit view's
    /// symbols, or the strip from the stop position on.
    /// </summary>
    public void SetUnfinishedSlots(int stop)
    {
        var rows = Globals?.NumberOfRows ?? 0;
        var view = Information?.SpinResponseInfo.SlotView?.slots;
        var strip = GetReelSet();
        var start = strip.Count > 0 ? ((stop % strip.Count) + strip.Count) % strip.Count : 0;
        for (var row = 0; row < rows; row++)
        {
            var cell = rows - row;
            if (cell >= slotCells.Count)
            {
                continue;
            }

            int id;
            if (view is { Count: > 0 } && row < slotViewIds.Count && slotViewIds[row] >= 0 && slotViewIds[row] < view.Count)
            {
                id = CheckedSymbol(view[slotViewIds[row]]);
            }
            else
            {
                id = strip.Count == 0 ? -1 : CheckedSymbol(strip[(start + row) % strip.Count]);
            }

            slotCells[cell].MoveToPosition(cell);
            slotCells[cell].SetSlotType(id, true);
        }
    }

    protected override void Awake()
    {
        // A copy of the template shares the template's lists; each reel needs its own.
        slotCells = [.. slotCells];
        slotViewIds = [.. slotViewIds];
    }

    /// <summary>A random strip symbol before feeding: from position 0 to L − 2 (a strip of one symbol shows it).</summary>
    private int RandomSymbol(List<int> strip)
    {
        var length = strip.Count;
        if (length == 0)
        {
            return -1;
        }

        if (length == 1)
        {
            return strip[0];
        }

        var random = Machine?.random ?? Random.Shared;
        return strip[random.Next(0, length - 1) % (length - 1)];
    }

    private int CheckedSymbol(int id)
    {
        if (Machine is { } machine && machine.GetSymbolInfo(id) is null)
        {
            machine.LogOncePerAnswer("symbol " + id, "symbol id " + id + " has no symbol entry; its cells show no symbol");
        }

        return id;
    }

    private static System.Collections.IEnumerator MachineStopAfter(float seconds, SlotMachineManagerUI machine)
    {
        yield return new WaitSeconds(seconds);
        machine.OnSlotMachineStopped();
    }

    private System.Collections.IEnumerator LandedEvent()
    {
        _landedWait ??= new WaitSeconds(SlotMachineManagerUI.LandedEventDelay);
        yield return _landedWait;
        Machine?.OnReelLanded(this);
    }
}
