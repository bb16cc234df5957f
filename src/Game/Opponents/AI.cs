/*
 * Drives one opponent through routines that hand over to each other. OnEnable links the components
 * and starts SpawnNPC, which goes on to AttackTarget, Patrol or StandWatch; the last two run
 * CanSeeTarget on each pass, wait inside AttackTarget while a fight lasts and then carry on. They
 * share the target, the visibility and hearing flags, the timeout and attackFinished, which holds
 * back movement while a shot is under way. Footsteps and the model's yaw run beside them and
 * follow stepInterval. Other code steers the opponent mainly through fields such as huntPlayer,
 * which the loops read on their next pass.
 */
using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Opponents;

/// <summary>
/// The behaviour of a story opponent, steered by its kind <see cref="type"/> (written by its spot,
/// <see cref="EnemyGenerator"/>). Its work is done by routines that poll every 0.3 s: spawning
/// (<see cref="SpawnNPC"/>) leads to standing watch (<see cref="StandWatch"/>), patrolling a waypoint route
/// (<see cref="Patrol"/>) or, for a hunter, straight to the attack (<see cref="AttackTarget"/>: pursuit, turning,
/// shooting through the kit's <see cref="NpcAttack"/>, and the three ways of giving up). Perception
/// (<see cref="CanSeeTarget"/>) is sight within the working range with the back rule, and hearing the player's
/// shots within <see cref="listenRange"/>. The animator's integer "AnimState" shows it: 0 idle, 1 walk, 2 run,
/// 3 attack, 5 dead. Hunting (<see cref="huntPlayer"/>) is never cleared here. Death is the damage component's
/// (<see cref="CharacterDamage"/>): it stops these routines and disables this component.
/// </summary>
public sealed class AI : KitNpc
{
    public const string AnimState = "AnimState";
    public const string AttackTrigger = "Attack";
    public const string DeadFlag = "Dead";
    public const string HidePositionTag = "HIDEPOSITIONS";
    public const string NoNavigationMessage =
        "<color=red>NPC can't find Navmesh:</color> Please bake Navmesh for this scene or reposition NPC closer to navmesh.";
    /// <summary>Layers 0, 10, 11, 13 and 20: what sight tests against.</summary>
    public const int SightMask = 1059841;
    public const float Poll = 0.3f;
    /// <summary>How long a hit, a shot heard or a last sighting keeps the opponent alert.</summary>
    public const float AlertSeconds = 6f;

    // Identity, links and looks.
    public EnemyGenerator.AIType type;
    public List<GameObject> members = [];
    public Material? bossUniform, SimpleUniform;
    public MeshRenderer[] skinnedMeshes = [];
    public GameObject? currentHidePoint;
    public GameObject[] hidepositions = [];
    public Text? typeText, name;
    /// <summary>
    /// Start removes the opponent when its random draw is greater than this, so a lower value
    /// leaves fewer of them.
    /// </summary>
    public float randomSpawnChance = 1f;
    /// <summary>
    /// When this is true at enabling, OnEnable sets up the links but starts no routine, so whoever
    /// sets it has to start SpawnNPC.
    /// </summary>
    public bool spawned;
    public KitWeapons? PlayerWeaponsComponent;
    public KitGun? WeaponBehaviorComponent;
    public GameObject? NPCMgrObj;
    public NPCRegistry? NPCRegistryComponent;
    public NpcAttack? NPCAttackComponent;
    public CharacterDamage? CharacterDamageComponent;
    public NavigationAgent? agent;
    public Collider[] colliders = [];
    public bool collisionState;
    public Transform? objectWithAnims;
    public Animator? AnimatorComponent;
    public Transform? myTransform;
    public Vector3 upVec = Vector3.UnitY;

    // Movement and patrol.
    public float runSpeed = 6f, walkSpeed = 1f, speedAmt = 1f;
    /// <summary>
    /// Yaws in degrees for the animated child while standing and while stepping; yawAmt is the
    /// angle reached so far. They matter only when objectWithAnims is not this object's own
    /// transform.
    /// </summary>
    public float idleYaw, movingYaw, yawAmt;
    public bool huntPlayer;
    public bool patrolOnce, walkOnPatrol = true;
    public Transform? curWayPoint;
    public WaypointGroup? waypointGroup;
    /// <summary>
    /// Counts from 1, so SpawnNPC subtracts 1 to index the route; 0 or less leads to standing
    /// watch.
    /// </summary>
    public int firstWaypoint = 1;
    public bool standWatch, countBackwards;
    public float pickNextDestDist = 2.5f;
    /// <summary>
    /// The home point StandWatch returns to. It starts as the place of enabling, and SpawnNPC,
    /// Patrol and GoToPosition move it.
    /// </summary>
    public Vector3 startPosition;
    public float spawnTime;
    public bool followPlayer, orderedMove;

    // Senses and attack state.
    public float shootRange = 15f, attackRange = 30f, listenRange = 30f, attackRangeAmt = 30f;
    /// <summary>
    /// shootAngle is in degrees to either side of forward. delayShootTime is used twice in Shoot,
    /// before the shot and again in the pause after it.
    /// </summary>
    public float shootAngle = 3f, delayShootTime = 0.35f, shotDuration;
    public bool targetVisible, sightBlocked, pursueTarget;
    public Vector3 targetPos, targetDirection;
    public float targetDistance;
    public RaycastHit attackHit;
    /// <summary>
    /// The clock time after which an unseen target is given up. Setting it to 0 puts it in the
    /// past, so the search ends at the next check.
    /// </summary>
    public float timeout;
    /// <summary>
    /// The targeted opponent fired while sight to it was blocked; this alone is enough for Noticed.
    /// </summary>
    public bool heardTarget;
    /// <summary>
    /// Shoot sets this 2 s ahead. Until then the watch and patrol loops send the opponent nowhere,
    /// and another AI that targets this one takes it as a sign of recent fire.
    /// </summary>
    public float attackTime = -16f;
    /// <summary>
    /// False from the start of Shoot to the end of its pause. TravelToPoint and SearchTarget do
    /// nothing meanwhile, and SetSpeed leaves the attack pose alone.
    /// </summary>
    public bool attackFinished = true, turning, cancelRotate;
    public int searchMask = SightMask;

    // Voices and footsteps.
    public AudioClip[] tauntSnds = [], alertSnds = [];
    public bool cancelAttackTaunt, alertTaunt;
    public float lastTauntTime, tauntDelay = 2f, tauntChance = 0.5f, tauntVol = 0.7f, alertVol = 0.7f;
    public float vocalVol = 0.7f;
    public AudioClip[] footSteps = [];
    /// <summary>
    /// stepInterval is the time between footsteps in seconds. Zero or less means standing, which
    /// silences the steps and turns the model to idleYaw.
    /// </summary>
    public float footStepVol = 0.5f, walkStepTime = 1f, runStepTime = 1f, stepInterval = -1f;
    public AudioSource? vocalFx, footstepsFx;
    public bool animInit, animInitialized;

    public uint seed = 0x51A7u;

    /// <summary>
    /// One buffer reused for the sight tests, so they allocate nothing; a single ray reports at
    /// most 16 hits.
    /// </summary>
    readonly RaycastHit[] hits = new RaycastHit[16];
    SeededRandom random;
    /// <summary>
    /// Wait objects kept for reuse. Shoot and StepWait replace theirs when the wanted seconds
    /// differ.
    /// </summary>
    WaitSeconds pollWait = new(Poll), shotWait = new(0.35f), walkStepWait = new(1f), runStepWait = new(1f);
    readonly WaitSeconds spawnWait = new(0.1f), settleWait = new(1f);
    /// <summary>
    /// Handles to the two side routines. SpawnNPC runs again when a hunt begins, and it checks
    /// these so as not to start a second copy.
    /// </summary>
    Routine? footstepsRoutine, yawRoutine;

    public override KitCharacterDamage? DamageComponent => CharacterDamageComponent;

    public override bool IsHunting => huntPlayer;

    protected override bool MayPlaySound => SoundGates.KitPlays;


    bool PlayerIsTarget => target.IsAlive() && target == playerTransform;
    bool TargetOpponentEnabled => TargetAIComponent.IsAlive() && TargetAIComponent.IsActiveAndEnabled;
    /// <summary>
    /// Needs myTransform, which OnEnable sets before it starts a routine.
    /// </summary>
    Vector3 Eye => myTransform!.Position + upVec * eyeHeight;

    protected override void OnEnable()
    {
        myTransform = Transform;
        upVec = Vector3.UnitY;
        startPosition = myTransform.Position;
        // Puts the last hit far enough back that a new opponent is not alert: at clock 0 the
        // difference is 16 s, well over the 6 s of AlertSeconds.
        attackedTime = -16f;
        timeout = 0f;
        collisionState = false;
        // Mixes the seed with a value taken from the position, so opponents that share a seed can
        // still draw different numbers.
        random = new SeededRandom(seed ^ Kit.NpcAttack.PlaceSeed(startPosition));

        // Added only when missing, so enabling the object again does not pile up audio sources.
        footstepsFx ??= AddVoice(footStepVol);
        vocalFx ??= AddVoice(vocalVol);

        searchMask = SightMask;
        if (!objectWithAnims.IsAlive()) objectWithAnims = Transform;
        AnimatorComponent = objectWithAnims.GetComponent<Animator>();
        LinkPlayer();
        NPCAttackComponent = GetComponent<NpcAttack>();
        CharacterDamageComponent = GetComponent<CharacterDamage>();
        colliders = GetComponentsInChildren<Collider>(includeInactive: true);

        attackRangeAmt = attackRange;
        SetAnimState(0);
        if (spawned) return;
        StopAllRoutines();
        // The handles are dropped together with the routines they stood for, so SpawnNPC starts
        // new ones.
        footstepsRoutine = yawRoutine = null;
        StartRoutine(SpawnNPC());
    }

    AudioSource AddVoice(float volume)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source.Pitch = 1f;
        source.MaxDistance = 10f;
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>The player's object, walker and weapons, from the kit view on the main camera.</summary>
    void LinkPlayer()
    {
        var view = Camera.Main?.GetComponent<KitCamera>();
        // Returning here leaves earlier links as they are. Start calls this method again, which
        // fills them if the view was not there at enabling.
        if (view is null || !view.playerObj.IsAlive()) return;
        playerObj = view.playerObj;
        playerTransform = playerObj.Transform;
        PlayerWeaponsComponent = playerObj.GetComponent<KitWeapons>()
            ?? (view.weaponObj.IsAlive() ? view.weaponObj.GetComponentInChildren<KitWeapons>() : null);
        FPSWalker = playerObj.GetComponent<KitWalker>();
    }

    protected override void Start()
    {
        NPCMgrObj = GameObject.Find(NPCRegistry.ObjectName);
        NPCRegistryComponent = NPCMgrObj.IsAlive() ? NPCMgrObj.GetComponent<NPCRegistry>() : null;
        NPCRegistryComponent?.Register(this);
        LinkPlayer();
        agent = GetComponent<NavigationAgent>();
        // There is no return after this, so the rest of Start still runs for an opponent that is
        // being removed.
        if (random.NextFloat() > randomSpawnChance) Destroy(GameObject);
        if (typeText.IsAlive()) typeText.Value = type.ToString();
        if (name.IsAlive() && CharacterDamageComponent.IsAlive()) name.Value = CharacterDamageComponent.name;
        setGroup();
        setUniform();
        hidepositions = GameObject.FindGameObjectsWithTag(HidePositionTag);
        // Has to follow the tag search, since it chooses among the hide points found there.
        maxDistanceHidePoint();
    }

    /// <summary>Waits for the navigation surface, then starts hunting, patrolling or standing watch.</summary>
    public IEnumerator SpawnNPC()
    {
        // OnEnable starts this routine but Start is what finds the agent. The wait gives Start
        // time to run; without an agent the next check ends the routine.
        yield return spawnWait;
        if (!agent.IsAlive()) yield break;
        agent.Enabled = false;
        agent.Enabled = true;
        agent.Speed = runSpeed;
        agent.Acceleration = 60f;
        // The agent gets one more frame to find the surface. If it fails, no watch, patrol or
        // attack loop is started.
        if (!agent.IsOnNavMesh)
        {
            yield return Wait.NextFrame;
            if (!agent.IsOnNavMesh)
            {
                Log.Warning(NoNavigationMessage);
                yield break;
            }
        }
        spawnTime = Time.Now;
        if (footstepsRoutine is null || footstepsRoutine.IsDone) footstepsRoutine = StartRoutine(PlayFootSteps());
        if (objectWithAnims != Transform && (yawRoutine is null || yawRoutine.IsDone)) yawRoutine = StartRoutine(UpdateModelYaw());

        if (huntPlayer)
        {
            // CanSeeTarget ignores the player for faction 1 unless the player attacked first, so a
            // hunter is moved out of that faction.
            factionNum = 2;
            if (playerTransform.IsAlive())
            {
                target = playerTransform;
                // The aim point is a quarter of the capsule's height above the player's position:
                // a capsule 2 high gives 0.5.
                targetEyeHeight = PlayerCapsuleHeight * 0.25f;
                lastVisibleTargetPosition = playerTransform.Position + playerTransform.Up * targetEyeHeight;
            }
            attackRange = 2048f;
            StartRoutine(AttackTarget());
            // TravelToPoint hands speedAmt to the agent, so it must be set before that call.
            speedAmt = runSpeed;
            if (playerTransform.IsAlive()) TravelToPoint(playerTransform.Position);
            yield break;
        }

        // A first waypoint past the end of the route is an authoring slip: the opponent stands watch instead.
        if (!standWatch && waypointGroup.IsAlive() && firstWaypoint >= 1 && firstWaypoint <= waypointGroup.wayPoints.Count
            && waypointGroup.wayPoints[firstWaypoint - 1] is { } first && first.IsAlive())
        {
            curWayPoint = first;
            speedAmt = runSpeed;
            // The first waypoint becomes home, so if the route disappears the opponent stands
            // watch there and not where it was placed.
            startPosition = first.Position;
            TravelToPoint(first.Position);
            StartRoutine(Patrol());
            yield break;
        }
        TravelToPoint(startPosition);
        StartRoutine(StandWatch());
    }

    /// <summary>The working attack range: six times the range for 6 s after a hit, unless the kind keeps its range then.</summary>
    void UpdateWorkingRange(bool patrolling)
    {
        // A range of 30 becomes 180 for 6 s after a hit. A kind that keeps its range leaves the
        // last working value untouched. The two lists differ: STATIC_CHASE_RETURN keeps its range
        // on patrol but gets the wider one on watch.
        if (Time.Now - attackedTime < AlertSeconds)
        {
            bool keeps = patrolling
                ? type is EnemyGenerator.AIType.STATIC_CHASE_RETURN or EnemyGenerator.AIType.PETROLLING_NOCHASE or EnemyGenerator.AIType.PETROLING_CHASE_RETURN
                : type == EnemyGenerator.AIType.PETROLING_CHASE_RETURN;
            if (!keeps) attackRangeAmt = attackRange * 6f;
        }
        else attackRangeAmt = attackRange;
    }

    /// <summary>Once per enabling: the opponent's colliders stop meeting the player's capsule.</summary>
    void IgnorePlayerCapsule()
    {
        // Tried on each pass until the player's object is active and has a CharacterController;
        // after that collisionState skips the work.
        if (collisionState || !playerObj.IsAlive() || !playerObj.ActiveInHierarchy) return;
        var capsule = playerObj.GetComponent<CharacterController>();
        if (capsule is null) return;
        foreach (var own in colliders)
            if (own.IsAlive()) Physics.IgnoreCollision(own, capsule);
        collisionState = true;
    }

    bool Noticed => (target.IsAlive() && targetVisible) || heardPlayer || heardTarget;

    public IEnumerator StandWatch()
    {
        while (true)
        {
            // huntPlayer can be set from outside at any time. Going back through SpawnNPC sets up
            // the hunter's faction, target and speed before the attack starts.
            if (huntPlayer)
            {
                StartRoutine(SpawnNPC());
                yield break;
            }
            // Comes before CanSeeTarget, which compares the distance with the range set here.
            UpdateWorkingRange(patrolling: false);
            IgnorePlayerCapsule();
            CanSeeTarget();
            // A STATIC_HIDE opponent without a live hide point attacks like the others.
            bool hides = type == EnemyGenerator.AIType.STATIC_HIDE && currentHidePoint.IsAlive();
            if (Noticed)
            {
                // Hiding replaces the fight. In the other case the watch stands still inside
                // AttackTarget and goes on from here when that ends.
                if (hides) RunToHidePoint();
                else yield return StartRoutine(AttackTarget());
            }
            else NPCRegistryComponent?.FindClosestTarget(this, myTransform!.Position, attackRangeAmt, factionNum);

            if (Time.Now > attackTime)
            {
                var position = myTransform!.Position;
                // An opponent that follows the player does not go home unless it was ordered to.
                // Being within 2.5 units counts as arrived, which keeps it from shuffling about
                // the exact point.
                if ((!followPlayer || orderedMove) && Vector3.Distance(position, startPosition) > pickNextDestDist && type != EnemyGenerator.AIType.STATIC_HIDE)
                {
                    speedAmt = orderedMove ? runSpeed : walkSpeed;
                    InitializeAnim();
                    TravelToPoint(startPosition);
                }
                else if (hides)
                {
                    if (Vector3.Distance(position, currentHidePoint!.Transform.Position) < pickNextDestDist)
                    {
                        Halt();
                        // Once at the hide point it forgets what it heard, so that Noticed can
                        // become false, and then chooses again because the player may have moved.
                        heardPlayer = false;
                        heardTarget = false;
                        if (attackFinished && Time.Now > attackTime)
                        {
                            SetAnimState(0);
                            maxDistanceHidePoint();
                        }
                    }
                }
                else Halt();
            }
            // animInit is true from the first InitializeAnim call to the second, so the loop runs
            // once per frame just for that stretch and then every 0.3 s.
            yield return animInit ? Wait.NextFrame : pollWait;
        }
    }

    void RunToHidePoint()
    {
        // Talks to the agent directly, so it is not held back by a shot in progress as
        // TravelToPoint is. The speed of 5 also picks the run pose as long as walkSpeed is below
        // it.
        if (!agent.IsAlive() || !agent.IsOnNavMesh) return;
        agent.SetDestination(currentHidePoint!.Transform.Position);
        agent.IsStopped = false;
        agent.Speed = 5f;
        SetSpeed(5f);
    }

    /// <summary>Speed 0, the agent stopped, idle once the last shot is over.</summary>
    void Halt()
    {
        speedAmt = 0f;
        if (agent.IsAlive()) agent.IsStopped = true;
        SetSpeed(0f);
    }

    public IEnumerator Patrol()
    {
        while (true)
        {
            if (huntPlayer)
            {
                StartRoutine(SpawnNPC());
                yield break;
            }
            // With no route to follow, the opponent falls back to its home point.
            if (!curWayPoint.IsAlive() || !waypointGroup.IsAlive())
            {
                StartRoutine(StandWatch());
                yield break;
            }
            var points = waypointGroup.wayPoints;
            // Read before a new waypoint may be chosen below, so the new one becomes the
            // destination on the next pass.
            var p = curWayPoint.Position;
            float d = Vector3.Distance(myTransform!.Position, p);
            int i = points.IndexOf(curWayPoint);
            // With patrolOnce the last point ends the route and becomes home for the watch that
            // follows.
            if (patrolOnce && i == points.Count - 1)
            {
                if (d < pickNextDestDist)
                {
                    speedAmt = 0f;
                    startPosition = p;
                    StartRoutine(StandWatch());
                    yield break;
                }
            }
            else if (d < pickNextDestDist)
            {
                // A route of one point has no next one: PickNextWaypoint would return the same
                // point again.
                if (points.Count == 1)
                {
                    speedAmt = 0f;
                    startPosition = p;
                    StartRoutine(StandWatch());
                    yield break;
                }
                curWayPoint = PickNextWaypoint(curWayPoint, i);
                // An opponent enabled with spawned set walks from its first reached waypoint on,
                // whatever walkOnPatrol said before.
                if (spawned) walkOnPatrol = true;
            }

            UpdateWorkingRange(patrolling: true);
            IgnorePlayerCapsule();
            CanSeeTarget();
            if (Noticed)
            {
                yield return StartRoutine(AttackTarget());
                // After a fight the pass starts over, so a hunt that began during it is noticed
                // before the route is taken up again.
                yield return pollWait;
                continue;
            }
            NPCRegistryComponent?.FindClosestTarget(this, myTransform.Position, attackRangeAmt, factionNum);
            // Stays where it is until 2 s after its last shot.
            if (Time.Now < attackTime)
            {
                yield return pollWait;
                continue;
            }

            // A running order from GoToPosition takes the opponent off its route; once at the
            // ordered point it stands watch there.
            if (!orderedMove)
            {
                speedAmt = walkOnPatrol ? walkSpeed : runSpeed;
                TravelToPoint(p);
            }
            else if (Vector3.Distance(myTransform.Position, startPosition) > pickNextDestDist)
            {
                speedAmt = runSpeed;
                TravelToPoint(startPosition);
            }
            else
            {
                Halt();
                StartRoutine(StandWatch());
                yield break;
            }
            yield return pollWait;
        }
    }

    /// <summary>Ping-pong over the route: forward to the last point, then back to the first, and so on.</summary>
    public Transform PickNextWaypoint(Transform currentWaypoint, int curWaypointNumber)
    {
        // With three points the indices visited are 0, 1, 2, 1, 0, 1. The clamps let a route of
        // one point return that point, and an index of -1, for a waypoint not in the list, leads
        // back in at point 0 when counting forward.
        var points = waypointGroup!.wayPoints;
        int last = points.Count - 1;
        if (!countBackwards)
        {
            if (curWaypointNumber >= last)
            {
                countBackwards = true;
                return points[Math.Max(0, curWaypointNumber - 1)];
            }
            return points[curWaypointNumber + 1];
        }
        if (curWaypointNumber <= 0)
        {
            countBackwards = false;
            return points[Math.Min(1, last)];
        }
        return points[curWaypointNumber - 1];
    }

    /// <summary>One perception step: hearing the player's shots, then sight of the target within the working range.</summary>
    public void CanSeeTarget()
    {
        // Perceives nothing for the first second after SpawnNPC has found the navigation surface.
        if (Time.Now - spawnTime < 1f) return;
        // A target that is destroyed, inactive or an opponent with its AI switched off is dropped,
        // together with what was heard of it and seen.
        if ((TargetAIComponent is not null && !TargetOpponentEnabled) || (target is not null && (!target.IsAlive() || !target.GameObject.ActiveInHierarchy)))
        {
            target = null;
            TargetAIComponent = null;
            heardTarget = false;
            targetVisible = false;
            return;
        }

        var eye = Eye;
        if ((factionNum != 1 || playerAttacked) && playerTransform.IsAlive() && FPSWalker.IsAlive() && FPSWalker.Controller is not null)
        {
            float quarter = PlayerCapsuleHeight * 0.25f;
            float d = Vector3.Distance(eye, playerTransform.Position + upVec * quarter);
            // Hearing counts only when there is no target yet or the target is the player, so a
            // shot does not pull the opponent away from another one. It returns before the sight
            // test, as heardPlayer already makes Noticed true.
            if (!heardPlayer && !huntPlayer && d < listenRange && (target is null || PlayerIsTarget) && HeardShot())
            {
                target = playerTransform;
                targetEyeHeight = quarter;
                heardPlayer = true;
                timeout = Time.Now + AlertSeconds;
                return;
            }
            // A hunter is put back on the player at each step, even if something else had become
            // its target.
            if (huntPlayer)
            {
                target = playerTransform;
                targetEyeHeight = quarter;
            }
        }

        if (!target.IsAlive() || !(PlayerIsTarget || TargetOpponentEnabled))
        {
            targetVisible = false;
            return;
        }
        targetPos = target.Position + target.Up * targetEyeHeight;
        var toward = targetPos - eye;
        targetDistance = toward.Length();
        // With target and eye at one point the division would give no usable direction, so forward
        // stands in.
        targetDirection = targetDistance > 1e-6f ? toward / targetDistance : myTransform!.Forward;
        if (targetDistance > attackRangeAmt)
        {
            targetVisible = false;
            sightBlocked = true;
            return;
        }
        // The ray is only as long as the distance to the target's eye point, so things farther
        // away cannot block it.
        int count = Physics.RaycastNonAlloc(eye, targetDirection, hits, targetDistance, searchMask, QueryTriggerInteraction.Ignore);
        sightBlocked = false;

        // The back rule: a dot product below -0.45 means more than about 117 degrees off forward.
        // Straight behind gives -1 and stays unnoticed, directly to the side gives 0 and is seen.
        // It does not apply to a hunter, a sprinting or heard player, a running timeout or the 6 s
        // after a hit.
        if (!huntPlayer && Time.Now > timeout && Time.Now - attackedTime > AlertSeconds && PlayerIsTarget && !heardPlayer
            && !(FPSWalker.IsAlive() && FPSWalker.sprintActive)
            && Vector3.Dot(targetDirection, myTransform!.Forward) < -0.45f)
        {
            playerIsBehind = true;
            sightBlocked = true;
            targetVisible = false;
            if (type == EnemyGenerator.AIType.STATIC_CHASE_RETURN) timeout = 0f;
            return;
        }
        playerIsBehind = false;

        // No hits at all count as clear sight. The opponent's own colliders are passed over, while
        // a hit on anything else but the target blocks.
        bool blocked = false;
        for (int i = 0; i < count; i++)
        {
            var struck = hits[i].Collider.Transform;
            bool onTarget = struck == target || struck.IsChildOf(target);
            bool onSelf = struck == Transform || struck.IsChildOf(Transform);
            if (!onTarget && !onSelf)
            {
                blocked = true;
                break;
            }
            // A faction 1 opponent that the player has not attacked treats the player as hidden
            // even in plain view.
            if (onTarget && factionNum == 1 && !playerAttacked && PlayerIsTarget)
            {
                blocked = true;
                break;
            }
            if (onTarget)
            {
                attackHit = hits[i];
                break;
            }
        }
        if (!blocked)
        {
            targetVisible = true;
            pursueTarget = false;
            return;
        }

        // Clearing the timeout makes this kind give up at the next check in AttackTarget, where
        // others search on for up to 6 s.
        if (type == EnemyGenerator.AIType.STATIC_CHASE_RETURN) timeout = 0f;
        sightBlocked = true;
        // The other opponent's attackTime lies ahead for 2 s after its shot, so this hears recent
        // fire from behind cover. A hunter does not listen.
        if (TargetAIComponent is AI other && !huntPlayer && other.attackTime > Time.Now && targetDistance < listenRange)
        {
            heardTarget = true;
            timeout = Time.Now + AlertSeconds;
        }
        targetVisible = false;
    }

    /// <summary>The player's gun in hand fired less than 2 s ago, and not silently.</summary>
    bool HeardShot()
    {
        var gun = PlayerWeaponsComponent.IsAlive() ? PlayerWeaponsComponent.CurrentGun : null;
        // No gun in hand means nothing heard.
        if (!gun.IsAlive()) return false;
        WeaponBehaviorComponent = gun;
        return Time.Now - gun.shootStartTime < 2f && !gun.silentShots;
    }

    /// <summary>Pursues, turns to and shoots the target until it is lost, out of range or out of sight too long.</summary>
    public IEnumerator AttackTarget()
    {
        // Gives a freshly loaded level one second before the first attack.
        if (Time.TimeSinceLevelLoad < 1f) yield return settleWait;
        while (true)
        {
            if (!target.IsAlive() || (TargetAIComponent is not null && !TargetOpponentEnabled && !huntPlayer))
            {
                // The hearing flags must go with the target: either one would keep Noticed true
                // and send the watch or patrol loop straight back here.
                heardPlayer = false;
                heardTarget = false;
                damaged = false;
                TargetAIComponent = null;
                timeout = 0f;
                yield break;
            }
            Voices();
            float d = Vector3.Distance(myTransform!.Position, target.Position);
            // Hunters go for the player without the range test below, so distance does not make
            // them give up.
            if (huntPlayer)
            {
                InitializeAnim();
                if (playerTransform.IsAlive()) target = playerTransform;
                speedAmt = runSpeed;
                TravelToPoint(target.Position);
            }
            else
            {
                if (heardPlayer && PlayerIsTarget)
                {
                    InitializeAnim();
                    speedAmt = runSpeed;
                    SearchTarget(target.Position);
                }
                if (heardTarget)
                {
                    InitializeAnim();
                    speedAmt = runSpeed;
                    SearchTarget(target.Position);
                }
                // Measured from the opponent's position, not its eye. Beyond the working range the
                // target is dropped and the calling loop takes over again.
                if (d > attackRangeAmt)
                {
                    target = null;
                    speedAmt = walkSpeed;
                    yield break;
                }
            }

            // Stored before CanSeeTarget, which may clear the target.
            lastVisibleTargetPosition = target.Position + target.Up * targetEyeHeight;
            CanSeeTarget();
            if (targetVisible && target.IsAlive())
            {
                // Each sighting renews the 6 s: a target last seen at 10 s is searched for until
                // 16 s.
                timeout = Time.Now + AlertSeconds;
                if (d > shootRange)
                {
                    if (!huntPlayer) SearchTarget(target.Position);
                }
                else
                {
                    // The turning flag keeps later passes from starting a second turn beside the
                    // one in progress.
                    if (!turning) StartRoutine(RotateTowards(lastVisibleTargetPosition, 20f, 2f, true));
                    // An opponent not in the run state turns on the spot. The agent takes this
                    // speed before speedAmt is set back to running for the next pursuit.
                    if (AnimatorState != 2) speedAmt = 0f;
                    SetSpeed(speedAmt);
                    if (agent.IsAlive()) agent.Speed = speedAmt;
                }
                InitializeAnim();
                speedAmt = runSpeed;

                var flat = lastVisibleTargetPosition - Eye;
                // Height is left out, so a target above or below can be shot at as soon as the yaw
                // is within shootAngle.
                flat.Y = 0f;
                if (d < shootRange && AngleTo(flat) < shootAngle)
                {
                    // Waits for the whole shot and its pause before the loop looks at the target
                    // again.
                    if (attackFinished) yield return StartRoutine(Shoot());
                    else Halt();
                }
            }
            else if (!huntPlayer && attackFinished)
            {
                // Past the timeout everything heard is forgotten and the alert voice may sound
                // again next time. Until then the opponent runs to where the target is now, not
                // where it was last seen.
                if (Time.Now > timeout)
                {
                    heardTarget = false;
                    heardPlayer = false;
                    alertTaunt = false;
                    Halt();
                    target = null;
                    yield break;
                }
                InitializeAnim();
                speedAmt = runSpeed;
                SetSpeed(runSpeed);
                SearchTarget(target.Position);
            }
            yield return animInit ? Wait.NextFrame : pollWait;
        }
    }

    float AngleTo(Vector3 flat)
    {
        // A target straight above or below has no yaw to compare, so it counts as faced.
        if (flat.LengthSquared() < 1e-10f) return 0f;
        float cos = Vector3.Dot(Vector3.Normalize(myTransform!.Forward), Vector3.Normalize(flat));
        // Rounding can push the cosine slightly past 1, for which Acos returns NaN; the clamp
        // prevents that.
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }

    void Voices()
    {
        // Taunts wait until the alert voice has been used, unless there are no alert clips. Once
        // the delay is over, a failed draw leaves lastTauntTime alone, so the chance is drawn
        // again on the next pass.
        if (Time.Now - lastTauntTime > tauntDelay && random.NextFloat() < tauntChance && (alertTaunt || alertSnds.Length == 0) && tauntSnds.Length > 0)
        {
            Say(tauntSnds, tauntVol);
            lastTauntTime = Time.Now;
        }
        if (!alertTaunt && alertSnds.Length > 0)
        {
            Say(alertSnds, alertVol);
            lastTauntTime = Time.Now;
            alertTaunt = true;
        }
    }

    void Say(AudioClip[] clips, float volume)
    {
        if (!vocalFx.IsAlive() || !MayPlaySound) return;
        // Callers check that clips is not empty before they get here.
        var clip = clips[random.Range(0, clips.Length)];
        vocalFx.Pitch = random.Range(0.94f, 1f);
        vocalFx.SpatialBlend = 1f;
        vocalFx.PlayOneShot(clip, volume);
    }

    /// <summary>Runs at the target while it is the player or an enabled opponent; otherwise forgets the hit that alerted it.</summary>
    public void SearchTarget(Vector3 position)
    {
        if (!attackFinished) return;
        if (target.IsAlive() && (PlayerIsTarget || TargetOpponentEnabled))
        {
            // AttackTarget already sends a hunter towards the player on each pass.
            if (huntPlayer) return;
            speedAmt = runSpeed;
            TravelToPoint(target.Position);
        }
        else
        {
            damaged = false;
            timeout = 0f;
        }
    }

    /// <summary>Turns towards the aim (the target while attacking) for at most <paramref name="turnTimer"/> seconds, yaw only.</summary>
    public IEnumerator RotateTowards(Vector3 position, float rotationSpeed, float turnTimer, bool attacking)
    {
        float start = Time.Now;
        if (AnimatorState != 2) SetSpeed(0f);
        if (agent.IsAlive()) agent.IsStopped = true;
        while (Time.Now - start < turnTimer && !cancelRotate)
        {
            turning = true;
            var aim = attacking && target.IsAlive() && (PlayerIsTarget || TargetOpponentEnabled)
                ? target.Position + target.Up * targetEyeHeight
                : position;
            // Other code sees the aim followed during the turn, which moves with a live target
            // while attacking.
            lastVisibleTargetPosition = aim;
            var v = aim - myTransform!.Position;
            // Only a target straight above or below leaves nothing to turn to.
            if (v.X == 0f && v.Z == 0f) break;
            var look = MathX.LookRotation(new Vector3(v.X, 0f, v.Z), Vector3.UnitY);
            // Turns by a share of the remaining angle per frame: at speed 20 and a frame of 0.02 s
            // that is 0.4, so 90 degrees shrink to 54. The clamp stops a long frame from
            // overshooting.
            var turned = Quaternion.Slerp(myTransform.Rotation, look, MathX.Clamp01(rotationSpeed * Time.DeltaTime));
            // Yaw from the turned forward axis: an Euler split of a half turn may carry it in pitch and roll instead.
            var forward = Vector3.Transform(Vector3.UnitZ, turned);
            myTransform.Rotation = MathX.Euler(0f, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 0f);
            yield return Wait.NextFrame;
        }
        // Reset here, so a cancel from GoToPosition stops a single turn.
        cancelRotate = false;
        turning = false;
    }

    /// <summary>One shot: the attack pose, 0.35 s, the attack component fires, then a pause before the next shot may start.</summary>
    public IEnumerator Shoot()
    {
        // For these kinds the first shot turns the opponent into a hunter, which lifts the range
        // and timeout limits in AttackTarget.
        if (type is EnemyGenerator.AIType.STATIC_CHASE_HUNT or EnemyGenerator.AIType.PETROLLING_CHASE_HUNT) huntPlayer = true;
        // These kinds normally do not travel, so after the first shot they can go on firing from
        // their place at far greater distances.
        if (type is EnemyGenerator.AIType.STATIC or EnemyGenerator.AIType.BOSS) shootRange = attackRange = listenRange = 2000f;
        speedAmt = 0f;
        attackFinished = false;
        // Comes after attackFinished is cleared, so SetSpeed ends the footsteps without forcing
        // the idle state over the attack pose.
        SetSpeed(0f);
        if (agent.IsAlive()) agent.IsStopped = true;
        SetAnimState(3);
        AnimatorComponent?.SetTrigger(AttackTrigger);
        if (shotWait.Seconds != delayShootTime) shotWait = new WaitSeconds(delayShootTime);
        yield return shotWait;
        if (NPCAttackComponent.IsAlive()) NPCAttackComponent.Fire();
        if (cancelAttackTaunt && vocalFx.IsAlive()) vocalFx.Stop();
        attackTime = Time.Now + 2f;
        // With the default values this pause lasts between 0.35 and 1.10 s, so attackTime, 2 s
        // ahead, still lies in the future when the shot counts as finished.
        yield return new WaitSeconds(delayShootTime + random.Range(shotDuration, shotDuration + 0.75f));
        attackFinished = true;
    }

    /// <summary>Sends the agent to <paramref name="position"/> unless a shot is in progress; STATIC and BOSS move only while hunting in an elimination level.</summary>
    public void TravelToPoint(Vector3 position)
    {
        if (!attackFinished || !agent.IsAlive()) return;
        bool stands = type is EnemyGenerator.AIType.STATIC or EnemyGenerator.AIType.BOSS;
        bool huntsInElimination = LevelGenerator.instance.IsAlive() && LevelGenerator.currentLEVEL is { mode: LevelBase.Mode.ELEMINATION } && huntPlayer;
        if (stands && !huntsInElimination) return;
        if (agent.IsOnNavMesh) agent.SetDestination(position);
        agent.IsStopped = false;
        agent.Speed = speedAmt;
        // Follows SetDestination because SetSpeed shows walking or running only when the agent has
        // a path.
        SetSpeed(speedAmt);
    }

    /// <summary>Run, walk or idle by speed (idle only once the last shot is over), with the footstep period to match.</summary>
    public void SetSpeed(float speed)
    {
        bool path = agent.IsAlive() && agent.HasPath;
        // The comparison is strict: with walkSpeed 1, a speed of 1 walks and 6 runs. Without a
        // path the opponent counts as standing at any speed.
        if (speed > walkSpeed && path)
        {
            SetAnimState(2);
            stepInterval = runStepTime;
        }
        else if (speed > 0f && path)
        {
            SetAnimState(1);
            stepInterval = walkStepTime;
        }
        else
        {
            if (attackFinished) SetAnimState(0);
            stepInterval = -1f;
        }
    }

    /// <summary>The first call asks the watch and attack loops for one frame's wait instead of 0.3 s; later calls clear it.</summary>
    public void InitializeAnim()
    {
        // animInitialized is not reset, even on enabling, so the one-frame wait is granted once in
        // the component's life.
        if (!animInitialized)
        {
            animInit = true;
            animInitialized = true;
        }
        else animInit = false;
    }

    public IEnumerator PlayFootSteps()
    {
        while (true)
        {
            if (footSteps.Length > 0 && stepInterval > 0f && footstepsFx.IsAlive() && MayPlaySound)
            {
                footstepsFx.Pitch = 1f;
                footstepsFx.PlayOneShot(footSteps[random.Range(0, footSteps.Length)], footStepVol);
            }
            // While standing it looks again each frame, so the first footstep follows at once when
            // movement starts.
            if (stepInterval <= 0f) yield return Wait.NextFrame;
            else yield return StepWait(stepInterval);
        }
    }

    WaitSeconds StepWait(float seconds)
    {
        // SetSpeed writes either runStepTime or walkStepTime, so two cached waits are enough, and
        // a new one is made only when a period has been changed. If both periods are equal, the
        // run wait serves both.
        if (seconds == runStepTime) return runStepWait.Seconds == seconds ? runStepWait : runStepWait = new WaitSeconds(seconds);
        return walkStepWait.Seconds == seconds ? walkStepWait : walkStepWait = new WaitSeconds(seconds);
    }

    public IEnumerator UpdateModelYaw()
    {
        while (true)
        {
            float aim = stepInterval > 0f ? movingYaw : idleYaw;
            // Turns at 180 degrees a second, so a change of 90 takes half a second.
            yawAmt = MathX.MoveTowards(yawAmt, aim, 180f * Time.DeltaTime);
            if (objectWithAnims.IsAlive()) objectWithAnims.LocalRotation = MathX.Euler(0f, yawAmt, 0f);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A PETROLLING_GROUP opponent takes the member list of the last alert group that holds it.</summary>
    public void setGroup()
    {
        if (type != EnemyGenerator.AIType.PETROLLING_GROUP) return;
        var level = GameObject.World.FindFirst<Level>();
        if (level is null) return;
        foreach (var group in level.groups)
            if (group.groupmembers.Contains(GameObject)) members = group.groupmembers;
    }

    /// <summary>Dresses the uniform renderers in the boss uniform for a BOSS, else in the common one.</summary>
    public void setUniform()
    {
        var uniform = type == EnemyGenerator.AIType.BOSS ? bossUniform : SimpleUniform;
        // Without a matching uniform the renderers keep the material they have.
        if (uniform is null) return;
        foreach (var renderer in skinnedMeshes)
            if (renderer.IsAlive()) renderer.Material = uniform;
    }

    /// <summary>
    /// The hide point fourth nearest the player (the later one in scene order on a tie). With fewer than four
    /// hide points it takes the farthest there is; with none nothing changes.
    /// </summary>
    public void maxDistanceHidePoint()
    {
        if (hidepositions.Length == 0 || !playerTransform.IsAlive()) return;
        var from = playerTransform.Position;
        var distances = new float[hidepositions.Length];
        // A destroyed hide point counts as infinitely far, so it sorts behind the live ones.
        for (int i = 0; i < distances.Length; i++)
            distances[i] = hidepositions[i].IsAlive() ? Vector3.Distance(from, hidepositions[i].Transform.Position) : float.PositiveInfinity;
        // Sorts a copy, because distances must stay in step with hidepositions for the search
        // below. Distances 4, 9, 2, 7, 12 sort to 2, 4, 7, 9, 12 and choose 9; with two points the
        // index falls to 1, the farther one.
        var sorted = (float[])distances.Clone();
        Array.Sort(sorted);
        float chosen = sorted[Math.Min(3, sorted.Length - 1)];
        for (int i = 0; i < distances.Length; i++)
            if (distances[i] == chosen) currentHidePoint = hidepositions[i];
    }

    /// <summary>A pellet hit on a PETROLLING_GROUP opponent: the other live members of its group hunt.</summary>
    public void activateAllGroupMembers()
    {
        foreach (var member in members)
        {
            if (!member.IsAlive() || member == GameObject) continue;
            var behaviour = member.GetComponent<AI>();
            // The flag is enough: the member's watch or patrol loop sees it on its next pass and
            // restarts through SpawnNPC, and a member already fighting turns hunter in its attack
            // loop.
            if (behaviour is not null) behaviour.huntPlayer = true;
        }
    }

    /// <summary>The kit's move order: the point becomes the home point, reached running when <paramref name="runToPos"/>.</summary>
    public void GoToPosition(Vector3 position, bool runToPos)
    {
        // Ends a turn in progress, which would otherwise keep the agent stopped. StandWatch heads
        // for the new home point in either case, while Patrol leaves its route only when
        // orderedMove is set.
        cancelRotate = true;
        orderedMove = runToPos;
        startPosition = position;
    }

    public void ChangeFaction(int factionChange)
    {
        // The old target may not be an enemy of the new faction, so the opponent has to find one
        // again.
        target = null;
        factionNum = factionChange;
    }

    /// <summary>
    /// Without an animator this gives 0, which the turning code treats as not running.
    /// </summary>
    int AnimatorState => AnimatorComponent.IsAlive() ? AnimatorComponent.GetInteger(AnimState) : 0;

    void SetAnimState(int value)
    {
        if (AnimatorComponent.IsAlive()) AnimatorComponent.SetInteger(AnimState, value);
    }
}
