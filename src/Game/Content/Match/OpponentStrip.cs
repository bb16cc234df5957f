using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Match;

/// <summary>
/// The HUD's opponent strip ("EnemySlider"): a vertical scroll view at the right, beside the power-ups, with eleven slots, each
/// a round frame holding the opponent's portrait and a hidden cross marking a fallen one.
/// </summary>
public static class OpponentStrip
{
    public const int Slots = 11;
    public const float SlotSize = 64f;

    public static SenemySliderHud Build(Transform hud, LevelManager rules)
    {
        var scroll = UiBuilder.ScrollView(SenemySliderHud.ObjectName, hud, new Vector2(92f, 380f), horizontal: false, Screens.ScreenLook.Glass);
        // Left of the power-up slider, clear of the zoom slider and the hero panel.
        Screens.ScreenLook.Place(scroll.RectTransform, new Vector2(1f, 0.5f), new Vector2(-142f, 10f), pivot: new Vector2(1f, 0.5f));
        var content = scroll.Content!;
        content.SizeDelta = new Vector2(0f, Slots * (SlotSize + 6f));
        var avatars = new Image?[Slots];
        for (int i = 0; i < Slots; i++)
        {
            var slot = UiBuilder.Panel("Slot " + (i + 1), content.Transform, new Vector2(SlotSize, SlotSize), Color.White, SlotSize / 2f);
            Screens.ScreenLook.Place(slot.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -(SlotSize / 2f + 3f) - i * (SlotSize + 6f)));
            slot.RaycastTarget = false;
            var portrait = UiBuilder.Panel("Portrait", slot.Transform, Vector2.Zero, Color.White, SlotSize / 2f - 3f);
            portrait.RectTransform.Stretch(4f);
            portrait.Type = ImageType.Filled;
            portrait.FillMethod = FillMethod.Vertical;
            portrait.RaycastTarget = false;
            var fallen = UiBuilder.Label("Fallen", portrait.Transform, Vector2.Zero, "X", 44f, Screens.ScreenLook.Red);
            fallen.RectTransform.Stretch();
            fallen.RaycastTarget = false;
            fallen.GameObject.SetActive(false);
            slot.GameObject.SetActive(false);
            avatars[i] = portrait;
        }
        var strip = scroll.GameObject.AddComponent<SenemySliderHud>();
        strip.Scroller = scroll;
        strip.Avatars = avatars;
        strip.Manager = rules;
        return strip;
    }
}
