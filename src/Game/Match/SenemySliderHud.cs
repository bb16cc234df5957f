using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The HUD's strip of opponent portraits, one per opponent of the wave (its object is named "EnemySlider").
/// <see cref="Check"/> runs every second from 1 s after the start until it has filled the strip once; each endless
/// respawn calls it again. Every opponent gets its portrait image, which its damage component drains and marks.
/// Seven to eleven opponents shrink the slots (90 down to 50 units); fewer keep the authored size. A slot with
/// no opponent behind it is skipped, and no more portraits are filled than the strip has.
/// </summary>
public sealed class SenemySliderHud : Component
{
    public const string ObjectName = "EnemySlider";
    public const int TrainingEnd = 12;
    static readonly Color Shown = new(225f / 255f, 225f / 255f, 225f / 255f, 225f / 255f);

    public ScrollRect? Scroller;
    public Image?[] Avatars = [];
    public LevelManager? Manager;

    public static SenemySliderHud? instance => Live<SenemySliderHud>.Current;

    protected override void Start()
    {
        Live<SenemySliderHud>.Current = this;
        InvokeRepeating(nameof(Check), 1f, 1f);
    }

    public void Check()
    {
        if (Live<ITrainingTutorial>.Current is { } training && training.state != TrainingEnd) return;
        foreach (var avatar in Avatars)
        {
            if (!avatar.IsAlive()) continue;
            Slot(avatar)?.SetActive(false);
            avatar.FillAmount = 1f;
        }
        var rules = Manager.IsAlive() ? Manager : LevelManager.instance;
        var wave = rules?.enemiesInGame ?? [];
        if (wave.Length == 0) return;

        int filled = 0;
        for (int i = 0; i < wave.Length && filled < Avatars.Length; i++)
        {
            var opponent = wave[i];
            var portrait = opponent.IsAlive() ? opponent.GetComponentInChildren<CharacterDamage>(includeInactive: true) : null;
            var avatar = Avatars[filled];
            if (portrait is null || !avatar.IsAlive()) continue;
            filled++;
            avatar.Sprite = portrait.Enemyavatar;
            if (avatar.Transform.ChildCount > 0) avatar.Transform.GetChild(0).GameObject.SetActive(false);
            avatar.Color = Shown;
            portrait.AvatarInventoryUI = avatar;
            var slot = Slot(avatar);
            slot?.SetActive(true);
            avatar.GameObject.SetActive(true);
            if (slot?.GetComponent<Image>() is { } slotImage) slotImage.Sprite = portrait.Enemyavatar;
        }
        if (Scroller.IsAlive()) Scroller.VerticalNormalizedPosition = 0f;
        if (SlotSize(wave.Length) is { } size)
            foreach (var avatar in Avatars)
                if (avatar.IsAlive() && Slot(avatar)?.GetComponent<RectTransform>() is { } rect && rect.GameObject.ActiveSelf) rect.SizeDelta = new Vector2(size, size);
        CancelInvoke(nameof(Check));
    }

    /// <summary>The slot side for a wave of <paramref name="opponents"/>, or null to keep the authored size.</summary>
    public static float? SlotSize(int opponents) => opponents switch
    {
        7 => 90f,
        8 => 80f,
        9 => 70f,
        10 => 60f,
        11 => 50f,
        _ => null,
    };

    /// <summary>Shows a fallen opponent's portrait at the end of the strip 0.1 s later and scrolls to the top.</summary>
    public void addDiedEnemy(Image? Died)
    {
        if (Died.IsAlive()) StartRoutine(MoveToEnd(Died));
    }

    IEnumerator MoveToEnd(Image died)
    {
        yield return new WaitSeconds(0.1f);
        if (!died.IsAlive()) yield break;
        died.GameObject.SetActive(true);
        died.Transform.SetSiblingIndex(10);
        if (Scroller.IsAlive()) Scroller.VerticalNormalizedPosition = 1f;
    }

    static GameObject? Slot(Image avatar) => avatar.Transform.Parent?.GameObject;
}
