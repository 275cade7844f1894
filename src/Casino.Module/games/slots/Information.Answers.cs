/*
 * Turns the slot server's messages into the records this class holds, then tells Response what has
 * arrived. OnServerMessageReceived picks a handler by message type; the typed record is read from
 * the whole message, while optional blocks are looked up by key in the raw data, because their
 * presence alone changes the flow. Records are stored before Response is called, so its handlers
 * can read them from here. Spin and gamble answers may instead resume an unfinished game, and then
 * the ordinary answer handler is not called. Spin answers also update the balance and reel-set
 * index in Globals.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>Inbound: the slot answers, each read into its record and handed to <see cref="Response"/>.</summary>
public partial class Information
{
    /// <summary>The subscriber of the server-message event: only the group "message" and the slot answer types are read.</summary>
    public void OnServerMessageReceived(
        string messageGroup,
        OrderedDictionary<string, object?> totalData,
        string? messageType,
        OrderedDictionary<string, object?> messageData)
    {
        // Other groups and messages without data are dropped without a log entry, and so are
        // unknown message types, as the switch has no default.
        if (messageGroup != MessageGroup || totalData is null || messageData is null)
        {
            return;
        }

        switch (messageType)
        {
            case ReelSetMessage:
                // A message lacking args or data yields an empty record, not null, so readers of
                // this property need no null check. The index map is built from the record, so it
                // must follow this line.
                ReelSetInfo = ReadRecord<ReelSetInfo>(totalData, ReelSetMessage).args?.data ?? new ReelSetInfoData();
                UpdateReelSetIndexMap();
                Response?.OnReelSetInfoAvailable();
                break;
            case SpinResponseMessage:
                OnSpinResponse(totalData, messageData);
                break;
            case AutoPlayMessage:
                // Never null after this message, but a spin answer without such a block sets the
                // same property to null.
                AutoSpinResponseInfo = ReadRecord<AutoSpinResponseInfo>(totalData, AutoPlayMessage).args?.data ?? new AutoSpinResponseInfoData();
                Response?.OnAutoSpinResponseInfoAvailable();
                break;
            case FeatureTypeMessage:
                Response?.OnFeatureTypeResponseInfoAvailable(messageData);
                break;
            case JackpotMessage:
                JackpotInfo = ReadRecord<JackpotInfo>(totalData, JackpotMessage).args?.data ?? new JackpotInfoData();
                Response?.OnJackpotInfoAvailable();
                break;
            case GambleResponseMessage:
                OnGambleResponse(totalData, messageData);
                break;
            case ErrorMessage:
                OnError(totalData, messageData);
                break;
        }
    }

    /// <summary>The reel-set index of a spin answer: the first mapped index with its number and identifier, else 0.</summary>
    public int GetReelSetIndex(ReelStopPositions? stops)
    {
        // Zero is both the index of the first set and the answer for missing or unmapped stops, so
        // a caller cannot tell the two apart.
        if (stops is null)
        {
            return 0;
        }

        foreach (var (index, (number, identifier)) in reelSetIndexMap)
        {
            if (number == stops.reelSetNo && identifier == stops.reelSetIdentifier)
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>
    /// Keys are positions in the server's list, and sets that are neither base nor free game are
    /// skipped without closing the gap: base, other, free maps indexes 0 and 2. Entries are only
    /// added; an index already mapped keeps its first value when another reel-set message arrives.
    /// </summary>
    private void UpdateReelSetIndexMap()
    {
        var sets = ReelSetInfo.reelsData ?? [];
        for (var index = 0; index < sets.Count; index++)
        {
            if (sets[index] is { reelSetIdentifier: SlotConstants.BASE_GAME or SlotConstants.FREE_GAME } set && !reelSetIndexMap.ContainsKey(index))
            {
                reelSetIndexMap.Add(index, (set.reelSetNo, set.reelSetIdentifier!));
            }
        }

        Log.Info("Information: reel-set map " + string.Join(", ", reelSetIndexMap.Select(static e => e.Key + " = " + e.Value.reelSetIdentifier + " " + e.Value.reelSetNo)));
    }

    private void OnSpinResponse(OrderedDictionary<string, object?> totalData, OrderedDictionary<string, object?> messageData)
    {
        // The screen may refuse the answer. This is asked first, so that a refused answer changes
        // no record, balance or game state. Without a screen the answer is processed.
        if (Response?.Screen is { } screen && !screen.TakeSpinAnswer())
        {
            return;
        }

        GameManager.instance?.SendGameState(nameof(SliderStates.GameInProgress));
        SpinResponseInfo = ReadRecord<SpinResponseInfo>(totalData, SpinResponseMessage).args?.data ?? new SpinResponseInfoData();
        var globals = Globals;
        if (globals is not null)
        {
            globals.reelSetIndexId = GetReelSetIndex(SpinResponseInfo.ReelStopPositions);
            // A respin is announced only in free spins with the sticky-wild feature on and a first
            // numeric array that holds data. It comes before the optional blocks are read, so its
            // handler still sees the previous answer's blocks.
            if (globals.IsDoingFreeSpin && globals.IsStickyWildFeatureAvaliable
                && SpinResponseInfo.NumericArray is { Count: > 0 } arrays && arrays[0]?.data is { Count: > 0 })
            {
                Response?.OnRespinResponseInfoAvailable();
            }
        }

        var resumes = false;
        if (UsableData(messageData) is { } data)
        {
            resumes = ReadSpinBlocks(data, messageData);
        }

        // A resumed game has already been announced through OnUnfinishedGameInfoAvailable;
        // announcing it as a normal spin too would handle one answer twice.
        if (!resumes)
        {
            Response?.OnSpinResponseInfoAvailable();
        }
    }

    /// <summary>The optional blocks of a spin answer, in order; true when the answer resumes an unfinished game.</summary>
    private bool ReadSpinBlocks(OrderedDictionary<string, object?> data, OrderedDictionary<string, object?> messageData)
    {
        var globals = Globals;
        // The raw key is checked because the typed amount cannot show whether the server sent it.
        // The win is added only in free spins.
        if (globals is { IsDoingFreeSpin: true } && Block(data, "SlotGameResult") is { } result && result.ContainsKey("totalSlotWinAmount"))
        {
            globals.balanceAmount += SpinResponseInfo.SlotGameResult?.totalSlotWinAmount ?? 0;
        }

        // The type's name is also the key in the answer, so renaming the class would make the
        // block read as absent. An absent block becomes null, which clears what the previous spin
        // left.
        FeatureTrigger = ReadBlock<FeatureTrigger>(data, nameof(FeatureTrigger));
        FeatureType = ReadBlock<FeatureType>(data, nameof(FeatureType));
        GambleDetails = ReadBlock<GambleDetails>(data, nameof(GambleDetails));
        JackpotWinnerInfo = SlotRecordReader.ReadJackpotWinners(data);
        GameOver = ReadBlock<GameOver>(data, nameof(GameOver));
        if (GameOver is not null && globals is not null)
        {
            // The server's table balance replaces the running sum and so must come after the win
            // is added: 1000 plus a win of 250 gives 1250, then a tableBalance of 1240 leaves
            // 1240.
            globals.balanceAmount = GameOver.tableBalance;
            if (globals.IsDoingFreeSpin)
            {
                Response?.OnFreeSpinFinishedResponseInfoAvailable(GameOver.tableBalance);
            }
        }

        AutoSpinResponseInfo = ReadBlock<AutoSpinResponseInfoData>(data, AutoPlayMessage);
        if (AutoSpinResponseInfo is not null)
        {
            Response?.OnAutoSpinResponseInfoAvailable();
        }

        BonusSpinDetailsInfo = ReadBlock<BonusSpinDetails>(data, "BonusSpinDetails");
        PickFeatureResult = ReadBlock<PickFeatureResult>(data, nameof(PickFeatureResult));
        UnfinishedGameInfo = ReadBlock<UnfinishedGameInfo>(data, "UnfSlotBetInfo");
        var resumes = UnfinishedGameInfo is not null;
        if (resumes)
        {
            // True marks a resume found in a spin answer; the gamble path passes false.
            Response?.OnUnfinishedGameInfoAvailable(true);
        }

        // Checked independently of the unfinished-game block; it does not affect the returned
        // value, so pick results alone still let the normal spin handler run.
        if (data.ContainsKey("PickResults"))
        {
            Response?.PickFeatureUnfinished(messageData);
        }

        return resumes;
    }

    private void OnGambleResponse(OrderedDictionary<string, object?> totalData, OrderedDictionary<string, object?> messageData)
    {
        GambleResponseInfo = ReadRecord<GambleResponseInfo>(totalData, GambleResponseMessage).args?.data ?? new GambleResponseInfoData();
        var resumes = false;
        if (UsableData(messageData) is { } data)
        {
            if (Block(data, nameof(GambleResponse)) is { } gamble)
            {
                // The extended attributes go through their own reader and replace what the general
                // read put there; without that block the general result stays.
                if (GambleResponseInfo.GambleResponse is { } kept && Block(gamble, "extendedAttributes") is { } attributes)
                {
                    kept.extendedAttributes = SlotRecordReader.ReadGambleAttributes(attributes);
                }
            }
            else
            {
                // With usable data but no gamble block, null tells readers that the answer carried
                // no gamble result.
                GambleResponseInfo.GambleResponse = null;
            }

            JackpotWinnerInfo = SlotRecordReader.ReadJackpotWinners(data);
            GameOver = ReadBlock<GameOver>(data, nameof(GameOver));
            UnfinishedGameInfo = ReadBlock<UnfinishedGameInfo>(data, "UnfSlotBetInfo");
            if (UnfinishedGameInfo is not null)
            {
                resumes = true;
                if (ReadBlock<ReelStopPositions>(data, nameof(ReelStopPositions)) is { } stops)
                {
                    // The stops overwrite those of the last spin answer before the resume is
                    // announced, so its handler finds the resumed game's reels there. If the
                    // answer has none, the old stops remain.
                    SpinResponseInfo.ReelStopPositions = stops;
                }

                Response?.OnUnfinishedGameInfoAvailable(false);
            }
        }

        if (!resumes)
        {
            Response?.OnGambleResponseInfoAvailable();
        }
    }

    private void OnError(OrderedDictionary<string, object?> totalData, OrderedDictionary<string, object?> messageData)
    {
        // The whole record is kept here, not just its args data as for the other answers. The
        // actions are added by hand because their captions are the keys: an entry "Retry" with
        // value 2 becomes AddAction("Retry", 2).
        ErrorResponseInfo = ReadRecord<ErrorResponseInfo>(totalData, ErrorMessage);
        if (messageData.GetValueOrDefault("data") is OrderedDictionary<string, object?> data
            && data.GetValueOrDefault("actions") is OrderedDictionary<string, object?> actions)
        {
            foreach (var (caption, value) in actions)
            {
                if (SlotRecordReader.TryReadInt(value, out var id))
                {
                    ErrorResponseInfo.AddAction(caption, id);
                }
                else
                {
                    // The popup must still show: only this button goes.
                    Log.Error("Information: error action \"" + caption + "\" has no integer id (" + Json.Serialize(value) + "); that button is left out");
                }
            }
        }

        Response?.OnErrorResponseInfoAvailable();
    }

    /// <summary>The answer's "data" when it is a non-empty object; otherwise every block keeps its value.</summary>
    private static OrderedDictionary<string, object?>? UsableData(OrderedDictionary<string, object?> messageData) =>
        messageData.GetValueOrDefault("data") is OrderedDictionary<string, object?> { Count: > 0 } data ? data : null;

    /// <summary>
    /// Null for a missing key and for a value that is not an object, without the warning ReadBlock
    /// gives for the latter.
    /// </summary>
    private static OrderedDictionary<string, object?>? Block(OrderedDictionary<string, object?> data, string key) =>
        data.GetValueOrDefault(key) as OrderedDictionary<string, object?>;

    /// <summary>The block filled by field name, or null when the answer does not carry it as an object.</summary>
    private static T? ReadBlock<T>(OrderedDictionary<string, object?> data, string key)
        where T : class, new()
    {
        if (!data.TryGetValue(key, out var value))
        {
            return null;
        }

        // A key present with a null value also lands here, so it is logged, while a missing key is
        // not.
        if (value is not OrderedDictionary<string, object?> block)
        {
            Log.Warning("Information: \"" + key + "\" is not an object; taken as absent");
            return null;
        }

        return ReadRecord<T>(block, key);
    }
}
