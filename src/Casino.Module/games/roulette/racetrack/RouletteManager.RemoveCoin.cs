using Casino.Engine;

namespace Casino.Roulette;

public sealed partial class RouletteManager
{
    /// <summary>
    /// Takes the last chip off a table spot: the totals drop by its value, the spot's stake and
    /// label follow, and the chip object goes with the spot's last value (else it takes the label
    /// and picture of the value now on top).
    /// </summary>
    public void RemoveCoin(SceneObject spot)
    {
        var screen = uiManager;
        if (screen == null)
        {
            return;
        }

        var chip = spot.IsAlive() ? spot.FindChild(RouletteUIManager.PlacedChipName) : null;
        var chipComponent = chip?.GetComponent<RouletteChip>();
        screen.selectedButtonText = chipComponent?.currentAmountText;
        if (screen.stackOfPlacedChips.Count > 0)
        {
            screen.stackOfPlacedChips.RemoveAt(screen.stackOfPlacedChips.Count - 1);
        }

        var name = spot.Name;
        if (!screen.betRefernceDict.TryGetValue(name, out var values) || values.Count == 0)
        {
            return;
        }

        var value = values[^1];
        screen.TotalBetDisplay(value, true);
        screen.betServerData.TryGetValue(name, out var stakeText);
        RouletteMoney.TryParseStake(stakeText, out var stake);
        stake = Math.Max(0, stake - value);
        screen.betServerData[name] = RouletteMoney.Units(stake);
        if (chip.IsAlive())
        {
            screen.StartRoutine(screen.OnNumberButtonAction(stake, chip));
        }

        values.RemoveAt(values.Count - 1);
        if (values.Count > 0)
        {
            var label = RouletteUIManager.ChipLabel(values[^1]);
            screen.chipDetailsDict.TryGetValue(label, out var picture);
            chipComponent?.UpdateChipDetails(label, picture ?? chipComponent.chipImage?.Sprite);
            return;
        }

        var index = screen.betOnNumObjects.FindIndex(o => o.Name == name);
        if (index >= 0)
        {
            screen.betOnNumObjects.RemoveAt(index);
        }

        screen.betServerData.Remove(name);
        screen.betRefernceDict.Remove(name);
        if (chip != null)
        {
            SceneObject.Destroy(chip);
        }
    }
}
