using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Opponents;

/// <summary>
/// The hit points of a story opponent. <see cref="ApplyDamage"/> takes hits from the hero's pellets (whose damage is
/// the selected hero's damage stat, whatever the gun), from its limbs' <see cref="BodyPartDamage"/> and from other
/// opponents' attacks; it keeps the opponent's portrait, name and bars on the HUD current (<see cref="UpdateAvatar"/>)
/// and its slot in the opponent strip. At zero hit points, set once, the opponent dies: with two or more rigid
/// bodies by its animation (<see cref="RagDollDie"/>), the only death that counts a kill, else by replacement
/// (<see cref="Die"/>), which counts nothing. Hits after death change nothing.
/// </summary>
public sealed class CharacterDamage : KitCharacterDamage
{
    public const float DefaultHeroDamage = P_CharacterConstants.UnseededStat;
    public const string StopAnimationMethod = nameof(stopANimation);

    /// <summary>Raised at death; authored listeners.</summary>
    public UiEvent onDie = new();

    public AI? AIComponent;
    public RemoveBody? RemoveBodyComponent;
    public float initialHitPoints, MaxHitPoints;

    public Transform? gunObj;
    public GameObject? gunInst;
    public Rigidbody[] bodies = [];
    public bool ragdollActive, ragdollState;

    public GameObject? deadReplacement, dead;
    public bool notParent;

    public AudioClip? dieSound;
    public bool removeBody;
    public float bodyStayTime = 15f;

    public Vector3 attackerPos2, attackDir2;
    public bool explosionCheck;
    public Transform? myTransform;
    public int raymask = 1 << GameLayers.Opponents;

    public Image? EnemyAvatarImage;
    public Texture2D? Enemyavatar;
    public Image? OpponentHeath;
    /// <summary>This opponent's slot in the opponent strip, assigned by the strip.</summary>
    public Image? AvatarInventoryUI;
    public string name = "";

    protected override bool MayPlaySound => SoundGates.KitPlays;


    protected override void OnEnable()
    {
        AIComponent = GetComponent<AI>();
        EnemyAvatarImage = PlayerManager.Instance?.enemyAvatarImage;
        if (Live<EnemyCustumizationManager>.Current is { } looks)
        {
            Enemyavatar = AIComponent?.type == EnemyGenerator.AIType.BOSS ? looks.bossAvtar : looks.currentAvtar;
            name = looks.generateEnemyName();
        }
        MaxHitPoints = hitPoints;
        UpdateAvatar();
        myTransform = Transform;
        RemoveBodyComponent = GetComponent<RemoveBody>();
        if (removeBody && RemoveBodyComponent.IsAlive()) RemoveBodyComponent.Enabled = false;
        initialHitPoints = hitPoints;
        bodies = GetComponentsInChildren<Rigidbody>(includeInactive: true);
    }

    /// <summary>Shows this opponent's portrait and name on the HUD, and its loss on both bars (they fill as it loses hit points).</summary>
    public void UpdateAvatar()
    {
        if (EnemyAvatarImage.IsAlive() && Enemyavatar is not null) EnemyAvatarImage.Sprite = Enemyavatar;
        var manager = PlayerManager.Instance;
        if (manager?.EnemyName is { } label && label.IsAlive()) label.Value = name;
        float lost = MaxHitPoints > 0f ? 1f - hitPoints / MaxHitPoints : 1f;
        if (OpponentHeath.IsAlive()) OpponentHeath.FillAmount = lost;
        if (manager?.EnemyHealth is { } bar && bar.IsAlive()) bar.FillAmount = lost;
    }

    public override void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer,
        bool isExplosion, Rigidbody? hitBody = null, float bodyForce = 0f)
    {
        if (isPlayer) damage = (int)Prefs.GetFloat(P_CharacterConstants.getSelectedPlayer() + "damage", DefaultHeroDamage);
        var behaviour = AIComponent.IsAlive() ? AIComponent : null;
        if (behaviour is not null && behaviour.type == EnemyGenerator.AIType.STATIC_CHASE_HUNT) behaviour.huntPlayer = true;
        if (hitPoints <= 0f) return;

        if (behaviour is not null && !behaviour.damaged && !behaviour.huntPlayer && initialHitPoints > 0f
            && hitPoints / initialHitPoints < 0.65f && attacker.IsAlive() && !isExplosion)
            Retarget(behaviour, attacker, isPlayer);

        if (hitPoints - damage > 0f)
        {
            hitPoints -= damage;
            UpdateAvatar();
        }
        else hitPoints = 0f;

        explosionCheck = isExplosion;
        attackerPos2 = attackerPos;
        attackDir2 = attackDir;
        if (behaviour is not null) behaviour.attackedTime = Time.Now;

        if (hitPoints <= 0f)
        {
            UpdateAvatar();
            if (AvatarInventoryUI.IsAlive() && AvatarInventoryUI.Transform.ChildCount > 0)
                AvatarInventoryUI.Transform.GetChild(0).GameObject.SetActive(true);
            onDie.Invoke();
            if (behaviour?.vocalFx is { } voice && voice.IsAlive()) voice.Stop();
            if (bodies.Length <= 1) Die();
            else if (!ragdollActive) RagDollDie();
        }

        if (AvatarInventoryUI.IsAlive())
        {
            float left = MaxHitPoints > 0f ? hitPoints / MaxHitPoints : 0f;
            AvatarInventoryUI.FillAmount = left;
            if (left < 0.3f) AvatarInventoryUI.Color = Color.Red;
        }
    }

    /// <summary>The kit's rule: an opponent worn below 65 % turns on whoever hit it (the player, or an opponent of another faction).</summary>
    static void Retarget(AI behaviour, Transform attacker, bool isPlayer)
    {
        if (isPlayer)
        {
            if (behaviour.ignoreFriendlyFire || !behaviour.playerTransform.IsAlive()) return;
            behaviour.target = behaviour.playerTransform;
            behaviour.targetEyeHeight = behaviour.PlayerCapsuleHeight * 0.25f;
            behaviour.playerAttacked = true;
            behaviour.TargetAIComponent = null;
            behaviour.damaged = true;
            return;
        }
        var other = attacker.GetComponent<KitNpc>();
        if (other is null || other.factionNum == behaviour.factionNum) return;
        behaviour.target = attacker;
        behaviour.TargetAIComponent = other;
        behaviour.targetEyeHeight = other.eyeHeight;
        behaviour.damaged = true;
    }

    /// <summary>The death by animation: the opponent falls where it stands, its behaviour stops, and the kill is counted.</summary>
    public void RagDollDie()
    {
        PlayDeathSound();
        var behaviour = AIComponent.IsAlive() ? AIComponent : null;
        if (behaviour is not null) behaviour.NPCRegistryComponent?.Unregister(behaviour);

        var rules = Live<IMatchRules>.Current;
        if (GameConstants.mode == 4 || (LevelGenerator.instance.IsAlive() && LevelGenerator.currentmode == LevelBase.Mode.BEATYOURBEST))
        {
            if (rules is not null)
            {
                int count = ++rules.NumberOfEnemiesEleminatedInBYB;
                var manager = PlayerManager.Instance;
                if (manager?.ScoreText is { } score && score.IsAlive()) score.Value = "Score:" + count;
                if (GameConstants.getMaxEleminated() < count && manager?.BestText is { } best && best.IsAlive()) best.Value = "Best :" + count;
            }
        }

        if (behaviour is not null)
        {
            if (behaviour.AnimatorComponent.IsAlive())
            {
                behaviour.AnimatorComponent.SetInteger(AI.AnimState, 5);
                behaviour.AnimatorComponent.SetBool(AI.DeadFlag, true);
            }
            if (behaviour.NPCAttackComponent.IsAlive()) behaviour.NPCAttackComponent.Enabled = false;
            Invoke(StopAnimationMethod, 0.3f);
            behaviour.StopAllRoutines();
            if (behaviour.agent.IsAlive()) behaviour.agent.Enabled = false;
            behaviour.Enabled = false;
        }

        PlayerManager.KillCounter++;
        if (GameConstants.MapLevelNumber == 0 && GameConstants.mode == 0 && rules is not null) rules.Player1KillCounter--;

        if (RemoveBodyComponent.IsAlive())
        {
            RemoveBodyComponent.Enabled = removeBody;
            if (removeBody) RemoveBodyComponent.bodyStayTime = bodyStayTime;
        }
    }

    public void stopANimation()
    {
        if (AIComponent.IsAlive() && AIComponent.AnimatorComponent.IsAlive()) AIComponent.AnimatorComponent.SetBool(AI.DeadFlag, false);
    }

    /// <summary>The kit's death by replacement, for an opponent with at most one rigid body: the body is swapped for <see cref="deadReplacement"/>; no kill is counted.</summary>
    public void Die()
    {
        PlayDeathSound();
        var behaviour = AIComponent.IsAlive() ? AIComponent : null;
        if (behaviour is not null)
        {
            behaviour.NPCRegistryComponent?.Unregister(behaviour);
            if (behaviour.agent.IsAlive()) behaviour.agent.IsStopped = true;
            behaviour.StopAllRoutines();
        }
        if (deadReplacement.IsAlive())
        {
            dead = Instantiate(deadReplacement, Transform.Position, Transform.Rotation);
            var removal = dead.GetComponent<RemoveBody>();
            RemoveBodyComponent = removal;
            if (removal is not null)
            {
                removal.Enabled = removeBody;
                if (removeBody) removal.bodyStayTime = bodyStayTime;
            }
            foreach (var body in dead.GetComponentsInChildren<Rigidbody>())
            {
                if (explosionCheck)
                    body.AddForce(Vector3.Normalize(body.Position - (attackerPos2 - new Vector3(0f, 2.5f, 0f))) * 6f, ForceMode.Impulse);
                else if (body.GameObject.Name == "Chest" && body.Position != attackerPos2)
                    body.AddForce(Vector3.Normalize(body.Position - attackerPos2) * 10f, ForceMode.Impulse);
            }
        }
        Destroy(notParent && Transform.Parent is { } parent ? parent.GameObject : GameObject);
    }

    /// <summary>Bound by authored data: the sound service's next death clip.</summary>
    public void playDieSound()
    {
        var sound = soundController.instance;
        if (AIComponent.IsAlive() && sound is not null) sound.playsound(sound.getdieEffect(), 1f);
    }

    void PlayDeathSound()
    {
        if (dieSound is null || !MayPlaySound) return;
        var source = AudioSource.PlayClipAtPoint(dieSound, Transform.Position, 1f);
        source.SpatialBlend = 1f;
        source.MinDistance = 1f;
        source.MaxDistance = 500f;
    }

    /// <summary>The kit's rag-doll switch: bodies follow the animation (kinematic) unless a rag-doll is asked for.</summary>
    protected override void Update()
    {
        if (bodies.Length < 2) return;
        if (!ragdollActive && !ragdollState)
        {
            foreach (var body in bodies)
                if (body.IsAlive()) body.IsKinematic = true;
            if (AIComponent?.AnimatorComponent is { } animator && animator.IsAlive()) animator.Enabled = true;
            if (gunObj.IsAlive()) gunObj.GameObject.SetActive(true);
            if (gunInst.IsAlive()) Destroy(gunInst);
            ragdollState = true;
        }
        else if (ragdollActive && ragdollState)
        {
            if (AIComponent?.AnimatorComponent is { } animator && animator.IsAlive()) animator.Enabled = false;
            foreach (var body in bodies)
                if (body.IsAlive()) body.IsKinematic = false;
            ragdollState = false;
        }
    }
}
