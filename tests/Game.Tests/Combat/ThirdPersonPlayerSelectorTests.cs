/*
 * Checks which third-person model is shown for the selected hero and when it is hidden. The
 * constructor stores the selection, builds four models with different gun kinds and a hero to
 * stand on, then activates the selector once its fields are filled. Enabling the selector makes
 * the choice; during play it only watches the camera and hides the model in first person.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class ThirdPersonPlayerSelectorTests : IDisposable
{
    /// <summary>
    /// A camera whose view is switched by hand, so a test can change between first and third person
    /// from one frame to the next.
    /// </summary>
    sealed class KitCamera : Component, IThirdPersonCamera
    {
        public bool thirdPerson = true;
        public bool thirdPersonActive => thirdPerson;
    }

    readonly GameWorld game = new();
    readonly GameObject[] models;
    readonly GameObject hero;
    readonly KitCamera camera;
    readonly ThirdPersonPlayerSelector selector;

    public ThirdPersonPlayerSelectorTests()
    {
        new GameObject("Registry").AddComponent<P_InventoryScript>();
        P_CharacterConstants.saveSelectedPlayer(3);

        // Two models of hero 3's gun kind, the later of which must be the one shown.
        Character.Weapon[] kinds = [Character.Weapon.AK47, Character.Weapon.SLINGSHOT, Character.Weapon.CROSSBOW, Character.Weapon.SLINGSHOT];
        models = kinds.Select((kind, i) =>
        {
            var model = new GameObject("Model" + i);
            model.AddComponent<WeaponStateBase>().myweapon = kind;
            return model;
        }).ToArray();

        hero = new GameObject("Hero");
        // A position and turn away from the defaults, so that a model left where it was created
        // cannot pass for one placed on the hero.
        hero.Transform.SetPositionAndRotation(new Vector3(4f, 0f, 7f), Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f));
        camera = new GameObject("Kit camera").AddComponent<KitCamera>();

        var holder = new GameObject("Selector");
        // The holder stays inactive while the fields are set, because the selector makes its
        // choice on being enabled and needs the models, hero and camera by then.
        holder.SetActive(false);
        selector = holder.AddComponent<ThirdPersonPlayerSelector>();
        selector.allPlayers = models;
        selector.fpsmain = hero;
        selector.CC = camera;
        holder.SetActive(true);
    }

    public void Dispose() => game.Dispose();

    bool[] Shown => models.Select(m => m.ActiveSelf).ToArray();

    [Fact]
    public void Only_the_last_model_of_the_selected_heroes_gun_kind_is_shown_on_the_hero()
    {
        Assert.Equal([false, false, false, true], Shown);
        Assert.Same(models[3], selector.currentplayer);
        Assert.Equal(hero.Transform.Position, models[3].Transform.Position);
        Assert.Equal(hero.Transform.Rotation, models[3].Transform.Rotation);
    }

    [Fact]
    public void First_person_view_hides_the_model_until_the_selector_is_enabled_again()
    {
        game.Host.RunFrames(2);
        Assert.True(models[3].ActiveSelf);

        // A single frame in first person is enough to hide the model, and two more in third person
        // do not bring it back.
        camera.thirdPerson = false;
        game.Host.RunFrames(1);
        camera.thirdPerson = true;
        game.Host.RunFrames(2);
        Assert.Equal([false, false, false, false], Shown);
        // The selector lets go of its current model, while the model itself is only inactive and
        // can be shown again below.
        Assert.False(selector.currentplayer.IsAlive());

        selector.Enabled = false;
        selector.Enabled = true;
        Assert.Equal([false, false, false, true], Shown);
    }
}
