/*
 * Fills the celebration whenever it is enabled, reading level and amount from the open
 * JackpotUIHandler, which therefore sets JackpotId and WinAmount before it instantiates the
 * template.
 */
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>The jackpot's celebration: the won level's picture and amount; the Colossal level adds its sound and the coins.</summary>
public class JackpotCelebrationHandler : Component
{
    public Image? WinnerJackpot;
    public SceneObject? coinParticle;
    public Label? winningText;

    protected override void OnEnable()
    {
        var panel = JackpotUIHandler.Instance;
        if (panel is null)
        {
            return;
        }

        var level = panel.JackpotId;
        var colossal = level == (int)JackpotType.Colossal;
        if (colossal)
        {
            SoundManager.PlaySound(panel.JP_Celebration_Colossal);
        }

        coinParticle?.SetActive(colossal);
        SoundManager.PlaySound(panel.starAnimJp);
        // The level is an index from 0, so level 2 needs at least three entries in Skyreach;
        // outside that range the picture stays as the template has it.
        if (WinnerJackpot != null && level >= 0 && level < panel.Skyreach.Length)
        {
            WinnerJackpot.Sprite = panel.Skyreach[level].JackpotImage;
        }

        if (winningText != null)
        {
            winningText.Text = MathExtensions.ToCurrency(panel.WinAmount);
        }
    }
}
