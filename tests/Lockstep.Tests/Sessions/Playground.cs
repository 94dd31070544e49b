/*
 * Defines a complete rule set and the means to play it without people. DATA describes the figures,
 * guard, ball and map, Load turns it into Rules, and Config picks the map, settings and systems by
 * name; Fidget then feeds a session with seeded input and commands. PlaySystem carries the game:
 * it sets up guard and figures, obeys the input, throws balls, and counts the physics signals in
 * Tally. The guard's tree runs the Wander, Glance and Chase nodes.
 */
namespace Vorlan.Lockstep.Tests;

/// <summary>
/// A small game that uses the whole runtime. Players walk and throw balls; a ball that touches someone is noted on them, and
/// bursts; a guard chases whoever it can see, and otherwise wanders, counting on its blackboard how often it looked round and
/// how many stood close by. A pool notes who wades in, stays and leaves.
/// </summary>
public static class Playground
{
    /// <summary>
    /// Systems, components and nodes are named here by their class, so renaming one below means
    /// renaming it here. The guard has to remain the first of the map's entities, since PlaySystem
    /// finds it by that place.
    /// </summary>
    private const string DATA = """
        Settings: {type: SimulationConfig, checksumInterval: 1}
        Systems:
          type: SystemsConfig
          systems: [PlaySystem, SecondThoughtsSystem, NavigationSystem, CharacterControllerSystem, PhysicsSystem3D]
        Figure:
          type: EntityPrototype
          components: &figure
            Transform3D: {position: [0, 0, -8]}
            PhysicsCollider3D: {shape: {type: Capsule, radius: 1, height: 4, center: [0, 2, 0]}}
            PhysicsBody3D: {isKinematic: true}
            Bruises: {}
            CharacterController: {settings: {speed: 8}}
        Mind:
          type: BTBoard
          variables: [{name: Glances}, {name: Crowds}]
        Ball:
          type: EntityPrototype
          components: {Transform3D: {}, PhysicsCollider3D: {shape: {radius: 0.5}}, PhysicsBody3D: {}}
        Field:
          type: Map
          navMesh: {name: Floor, size: [30, 30]}
          entities:
            - components:
                Transform3D: {position: [0, 0, 8]}
                PhysicsCollider3D: {shape: {type: Capsule, radius: 1, height: 4, center: [0, 2, 0]}}
                Bruises: {}
                NavMeshPathfinder: {}
                NavMeshSteeringAgent: {}
                NavMeshAvoidanceAgent: {}
                BTBlackboard: {board: Mind}
                BTAgent:
                  tree:
                    root: {type: BTSelector, children: [{type: BTChance, child: Wander}, {type: BTSequence, children: [Glance, Chase]}]}
            - components:
                Transform3D: {position: [0, -2, 0]}
                PhysicsCollider3D: {isStatic: true, shape: {type: Box, extents: [40, 2, 40]}}
            - components: {Transform3D: {}, PhysicsCollider3D: {isStatic: true, shape: {type: Box, extents: [4, 3, 1]}}}
            - components: {Transform3D: {position: [3, 0, -6]}, PhysicsCollider3D: {isTrigger: true, shape: {radius: 3}}}
        """;

    public static Ruleset Rules { get; } = Load(DATA);

    /// <summary>
    /// Replace leaves a text unchanged when it finds nothing, so DATA has to contain exactly these
    /// words; otherwise both rule sets would be the same.
    /// </summary>
    public static Ruleset OtherRules { get; } = Load(DATA.Replace("speed: 8", "speed: 9"));

    public static StartConfig Config(int seed = 7) => new()
    {
        Seed = seed,
        Map = AssetRef<Map>.Named("Field"),
        SimulationConfig = AssetRef<SimulationConfig>.Named("Settings"),
        SystemsConfig = AssetRef<SystemsConfig>.Named("Systems"),
    };

    /// <summary>Makes the session's players fidget: a new stick and button every few ticks, and now and then a command.</summary>
    public static void Fidget(GameSession session, int seed)
    {
        // The slots share this one generator, so a seed gives the same play only if they are asked
        // in the same order.
        var random = new Random(seed);
        // Kept between calls, so that a player holds a direction and button until the next draw,
        // on average after six calls.
        var held = new Stick[PlayerRef.MAX_COUNT];
        session.SubscribeInput(slot =>
        {
            if (random.Next(40) == 0)
                session.SendCommand(new Shout { Word = random.Next() }, slot);
            if (random.Next(6) == 0)
                held[slot] = new() { Move = new(random.Next(-1, 2), random.Next(-1, 2)), Throw = random.Next(2) == 0 };
            return held[slot];
        });
    }

    private static Ruleset<StartConfig, Stick> Load(string data) =>
        new(AssetLoader.Load([("playground.yaml", data)], typeof(Playground).Assembly), typeof(Shout));

    public struct Stick : IInput
    {
        public FPVector2 Move;
        public InputButton Throw;

        /// <summary>
        /// The order of these calls is the order of the fields in the stream, so swapping them
        /// changes the format of the input.
        /// </summary>
        public void Serialize(BitStream stream)
        {
            stream.Serialize(ref Throw);
            stream.Serialize(ref Move);
        }
    }

    public sealed class Shout : Command
    {
        public int Word;

        public override void Serialize(BitStream stream) => stream.Serialize(ref Word);
    }

    public readonly record struct Heard(PlayerRef Player, int Word) : ISyncedEvent;

    /// <summary>
    /// The tick keeps two throws by one player apart, as records with equal values are equal.
    /// </summary>
    public readonly record struct Thrown(PlayerRef Player, int Tick) : IEvent;

    public struct Bruises : IComponent
    {
        public ListHandle<int> Ticks;
    }

    public struct Steered : IComponent
    {
        public PlayerRef Player;
    }

    public struct Fuse : IComponent
    {
        public FrameTimer Timer;
    }

    public struct Tally : ISingleton
    {
        public int Bursts;
        public int Splashes;
        public int Soaks;
        public int Dryings;
        /// <summary>
        /// Combined by exclusive or, so the order of the words does not count, and the same word
        /// heard twice cancels out.
        /// </summary>
        public int Words;
    }

    public sealed class PlaySystem : GameSystem,
        ISignalOnCollisionEnter3D, ISignalOnTriggerEnter3D, ISignalOnTriggerStay3D, ISignalOnTriggerExit3D, ISignalOnComponentRemoved<Fuse>
    {
        public static readonly EntityRef Guard = Map.EntityAt(0);

        /// <summary>
        /// The tally comes first because the signal handlers and SecondThoughtsSystem fetch it
        /// without asking whether it exists. The guard's blackboard and agent are initialised here,
        /// ahead of the first Update that runs its tree.
        /// </summary>
        public override void OnInit(Frame frame)
        {
            frame.GetOrAddSingleton<Tally>();
            frame.Get<BTBlackboard>(Guard).Init(frame);
            frame.Get<BTAgent>(Guard).Init(frame, Guard);
            for (var slot = 0; slot < frame.PlayerCount; slot++)
            {
                var figure = frame.Create(AssetRef<EntityPrototype>.Named("Figure"));
                frame.Add(figure, new Steered { Player = slot });
                frame.Get<Transform3D>(figure).Position.X = slot * 3;
            }
        }

        public override void Update(Frame frame)
        {
            frame.Get<BTAgent>(Guard).Update(frame, Guard);
            foreach (var figure in frame.With<Steered>())
                Obey(frame, figure, frame.Get<Steered>(figure).Player);
            foreach (var ball in frame.With<Fuse>())
            {
                if (frame.Get<Fuse>(ball).Timer.HasExpired(frame))
                    frame.Destroy(ball);
            }
        }

        public void OnCollisionEnter3D(Frame frame, CollisionInfo3D info)
        {
            // Goes on only when the reporting side is a ball and the other can be bruised; a ball
            // that meets a wall or the floor stays whole.
            if (!frame.Has<Fuse>(info.Entity) || !frame.TryGet<Bruises>(info.Other, out var bruises))
                return;
            // The component is a local copy, but its handle leads to the list kept in the frame,
            // so the tick is stored.
            frame.ResolveList(bruises.Ticks).Add(frame.Number);
            frame.Destroy(info.Entity);
        }

        /// <summary>
        /// Both sides of a contact are signalled, so one figure wading in counts as two splashes.
        /// </summary>
        public void OnTriggerEnter3D(Frame frame, TriggerInfo3D info) => frame.GetSingleton<Tally>().Splashes++;

        public void OnTriggerStay3D(Frame frame, TriggerInfo3D info) => frame.GetSingleton<Tally>().Soaks++;

        public void OnTriggerExit3D(Frame frame, ExitInfo3D info) => frame.GetSingleton<Tally>().Dryings++;

        /// <summary>
        /// Counts a ball that touched someone as well as one whose timer ran out, as both end in
        /// Destroy, which takes the Fuse away.
        /// </summary>
        public void OnRemoved(Frame frame, EntityRef entity, ref Fuse component) => frame.GetSingleton<Tally>().Bursts++;

        private static void Obey(Frame frame, EntityRef figure, PlayerRef player)
        {
            var stick = frame.GetInput<Stick>(player);
            frame.Get<CharacterController>(figure).InputDirection = stick.Move.XOY;
            if (frame.GetPlayerCommand(player) is Shout shout)
            {
                frame.GetSingleton<Tally>().Words ^= shout.Word;
                frame.Events.Raise(new Heard(player, shout.Word));
            }
            if (!stick.Throw.WasPressed)
                return;

            var ball = frame.Create(AssetRef<EntityPrototype>.Named("Ball"));
            // A figure is 4 high and the ball's radius is 0.5, so at 5 the ball starts 0.5 clear
            // of the thrower's head.
            frame.Get<Transform3D>(ball).Position = frame.Get<Transform3D>(figure).Position + FPVector3.Up * 5;
            // Drawn from the frame's generator, so a replay throws the ball the same way. Each
            // sideways part is a whole number from -4 to 4.
            frame.Get<PhysicsBody3D>(ball).AddLinearImpulse(new(frame.Random.Next(-4, 5), 3, frame.Random.Next(-4, 5)), FPVector3.Up);
            frame.Add(ball, new Fuse { Timer = FrameTimer.FromSeconds(frame, 2) });
            frame.Events.Raise(new Thrown(player, frame.Number));
        }
    }

    /// <summary>Stirs the generator until the third burst, so that it matters on which tick it was disabled.</summary>
    public sealed class SecondThoughtsSystem : GameSystem
    {
        public override void Update(Frame frame)
        {
            frame.Random.Next();
            // Once switched off, this Update no longer runs, so the system cannot switch itself on
            // again, and later ticks draw one number fewer.
            frame.SetSystemEnabled(this, frame.GetSingleton<Tally>().Bursts < 3);
        }
    }

    public sealed class Wander : BTNode
    {
        protected override BTStatus OnUpdate(BTContext context)
        {
            ref var random = ref context.Frame.Random;
            // Gives x from -20 to 19 and z from -20 to -1, the side of the wall where the players
            // start. A point off the walkable ground leads to the nearest one on it.
            context.Frame.Get<NavMeshPathfinder>(context.Entity).SetTarget(new(random.Next(-20, 20), 0, random.Next(-20, 0)));
            return BTStatus.Success;
        }
    }

    /// <summary>Counts the times that the guard looks round, and how many colliders it then finds close by, itself included.</summary>
    public sealed class Glance : BTNode
    {
        protected override BTStatus OnUpdate(BTContext context)
        {
            var frame = context.Frame;
            var eye = frame.Get<Transform3D>(context.Entity);
            // The buffer has room for eight, so one glance adds no more than that to Crowds.
            var near = frame.OverlapShape(Shape3DConfig.Sphere(6), eye.Position, eye.Rotation, stackalloc EntityRef[8]);
            ref var mind = ref frame.Get<BTBlackboard>(context.Entity);
            mind.Value(frame, "Glances") += 1;
            mind.Value(frame, "Crowds") += near.Length;
            return BTStatus.Success;
        }
    }

    public sealed class Chase : BTNode
    {
        protected override int DataSlotCount => 1;

        protected override BTStatus OnUpdate(BTContext context)
        {
            var frame = context.Frame;
            var eye = frame.Get<Transform3D>(context.Entity);
            // Each steered figure on the ray overwrites the target, so the last one in the list
            // stands.
            foreach (var hit in frame.RaycastAll(eye.Position + FPVector3.Up, eye.Forward, 20, stackalloc Hit3D[16]))
            {
                if (frame.Has<Steered>(hit.Entity))
                    frame.Get<NavMeshPathfinder>(context.Entity).SetTarget(hit.Point);
            }
            // Returns Running for 19 updates and Success on the 20th, so the guard glances again
            // only after a chase has run its course.
            return ++context.Slots[FIRST_DATA_SLOT] < 20 ? BTStatus.Running : BTStatus.Success;
        }
    }
}
