/*
 * Builds the race car's scene tree and registers the builder under a name. Build makes the parts
 * first (body with the car models, lamps, flames, contact volume, sounds, effects), gathers them
 * under one root, then hands the same objects to a Car component as its fields. CarTrigger and
 * OffRoadFeel need that Car, so they are added after it. Along Z the nose is at +4.4 and the tail
 * at -4.4, and lamps, flames and smoke are placed from that one number. Fever stands apart and
 * fills a layer the caller supplies.
 */
using Tallowspire.Content.Course.Sounds;
using Tallowspire.Content.Models;
using Tallowspire.CourseRace.Sim;
using ModelPaints = Tallowspire.Content.Models.Cars.Paints;

namespace Tallowspire.Content.Course.Cars;

/// <summary>
/// The course car: the driving model with its body and collider on the root, every model (one shown at a time),
/// the contact volume ahead of the tail, lights, nitro flames, effects and sounds.
/// </summary>
public static class CourseCarTemplate
{
    /// <summary>
    /// Serves both as the template's key and as the name of the root object that Build returns.
    /// </summary>
    public const string Name = "CourseCar";

    /// <summary>Where the nose is: the contact volume's pivot.</summary>
    private const float Nose = 4.4f;

    /// <summary>The contact volume reaches this far back from the nose, and is as wide as given.</summary>
    private static readonly Vector3 TriggerSize = new(3, 2, 6);

    /// <summary>
    /// One mesh shared by the lamps, flames, fever bursts and particles here and by the sparks of
    /// OffRoadFeel, so a change to its shape shows in all of them.
    /// </summary>
    internal static readonly Mesh Ball = Ballpark();

    public static void Install() => Assets.AddTemplate(Name, Build);

    public static SceneObject Build()
    {
        var body = new SceneObject("Body");
        // The models follow the order of CourseCars.Names, so an index into m_CarList is also an
        // index into Names. The lookup can't give null, since names and models come from the same
        // table. The first call builds every car mesh; later calls reuse them.
        var models = CourseCars.Names.Select(name => new SceneObject(name).With(new MeshRenderer
        {
            Mesh = CourseCars.Model(name)!.Mesh,
            Materials = [new Material()],
        }).Inactive()).ToList();
        body.With(models);
        // Each side value mirrors one lamp: -1 gives x = -1.2 and 1 gives x = 1.2, both at z =
        // 4.7, just ahead of the nose. Headlights start lit, while brake lights start inactive.
        var front = new[] { -1, 1 }.Select(side => Glow("HeadLight", ModelPaints.Headlamp.Color, new(side * 1.2f, 1.2f, Nose + 0.3f), 0.9f)).ToList();
        var rear = new[] { -1, 1 }.Select(side => Glow("BrakeLight", ModelPaints.TailLamp.Color, new(side * 1.3f, 1.3f, -Nose), 0.7f).Inactive()).ToList();
        // The flames trail off behind the tail and grow: z = -5.0, -5.5, -6.0 with sizes 0.6, 0.9,
        // 1.2. Only the last one (i == 2) takes the orange.
        var nitro = Enumerable.Range(0, 3).Select(i => Glow($"Nitro{i}", Color.Hex(i == 2 ? 0xFF8A2Bu : 0x6FD8FFu), new(0, 0.8f, -Nose - 0.6f - i * 0.5f), 0.6f + i * 0.3f).Inactive()).ToList();
        var trigger = new SceneObject("CarTrigger") { LocalPosition = new Vector3(0, 0, Nose) };
        // The pivot sits at the nose and the box is centred half its length behind it, so in the
        // root's space it covers z from 4.4 back to -1.6.
        var triggerBox = trigger.Add(new BoxCollider { Center = new Vector3(0, 1, -TriggerSize.Z / 2), Size = TriggerSize, IsTrigger = true });
        var sounds = new SceneObject("Sounds");
        AudioSource Source(AudioClip clip, bool loops = false) => sounds.Add(new AudioSource { Clip = clip, Loops = loops });
        var skid = Effect("Skid", 0xDDE3F0u, Shading.Unlit, 0.6f, 2.2f);
        var straight = Effect("Straight", 0x2E6F99u, Shading.Additive, 0.35f, 0.9f);
        // Half a sine wave: the body rises to 0.4 at 0.3 s and is back at about zero at 0.6 s, so
        // the clip leaves no offset behind. It moves the body and not the root, which carries the
        // rigid body and collider.
        var intro = new Clip("car_intro", 0.6f).Each(time => body.LocalPosition = new Vector3(0, 0.4f * MathF.Sin(MathF.PI * time / 0.6f), 0));
        var start = new Clip("car_start", 0.3f).Each(time => body.LocalEuler = new Vector3(-3 * MathF.Sin(MathF.PI * time / 0.3f), 0, 0));
        var root = new SceneObject(Name).With(body, trigger, sounds, skid.Owner, straight.Owner).With(front).With(rear).With(nitro);
        var rigidbody = root.Add(new RigidBody { Center = new Vector3(0, 1, 0), Size = new Vector3(3.6f, 2, 8.4f), Friction = 1.5f });
        // Repeats the rigid body's centre and size, so change both together.
        var collider = root.Add(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(3.6f, 2, 8.4f), IsTrigger = true });
        // Must come before the Car, whose initializer fetches this Animator from the root.
        root.Add(new Animator(intro, start));
        var car = root.Add(new Car
        {
            m_Rigidbody = rigidbody,
            m_Collider = collider,
            m_TriggerCollider = triggerBox,
            m_CarList = models,
            m_FrontLight = front,
            m_RearLight = rear,
            m_NitroFx = nitro,
            m_SkidEffect = [skid],
            m_StraightEffect = [straight],
            m_Animator = root.Get<Animator>(),
            m_OnTrackSound = Source(CourseSounds.Rolling, loops: true),
            m_LaneOutSound = [.. CourseSounds.LaneOut.Select(clip => Source(clip))],
            m_CrashSound = [.. CourseSounds.Crash.Select(clip => Source(clip))],
            m_DriftSoundList = [Source(CourseSounds.Skid, loops: true)],
            m_BrakeawaySound = [.. CourseSounds.Brakeaway.Select(clip => Source(clip))],
            m_ReadySound = Source(CourseSounds.Ready),
            m_CourseAlertSound = Source(CourseSounds.Alert),
        });
        trigger.Add(new CarTrigger { m_Car = car });
        var sparks = OffRoadFeel.NewSparks();
        var smoke = OffRoadFeel.NewSmoke();
        root.With(new SceneObject("Sparks") { LocalPosition = new Vector3(0, 0.8f, 0) }.With(sparks))
            .With(new SceneObject("Smoke") { LocalPosition = new Vector3(0, 0.5f, -Nose) }.With(smoke));
        // Gets the same two particle systems that were just placed in the tree; separate instances
        // would emit without being part of the car.
        root.Add(new OffRoadFeel { Car = car, Sparks = sparks, Smoke = smoke });
        var engine = new SceneObject("Engine");
        // The inner Add calls run first, so the looping sources are on the object, in layer order,
        // before EngineSound joins them.
        engine.Add(new EngineSound { m_Sound = [.. CourseSounds.EngineLayers.Select(clip => engine.Add(new AudioSource { Clip = clip, Loops = true }))] });
        root.With(engine);
        return root;
    }

    /// <summary>The fever display: a glowing burst that the race screen places over the car, used by turns.</summary>
    public static Fever Fever(SceneObject layer)
    {
        var bursts = Enumerable.Range(0, 3).Select(i => Glow($"Fever{i}", Color.Hex(0xFFD23F), default, 1.2f).Inactive()).ToList();
        return layer.With(bursts).Add(new Fever { m_Fx = bursts });
    }

    private static Mesh Ballpark()
    {
        var mesh = new MeshBuilder();
        mesh.Sphere(default, 0.5f, Paint.Hex(0xFFFFFF));
        return mesh.Build();
    }

    /// <summary>
    /// The shared ball is 1 across, so size is the glow's diameter.
    /// </summary>
    private static SceneObject Glow(string name, Color color, Vector3 at, float size) =>
        new SceneObject(name) { LocalPosition = at, LocalScale = new Vector3(size) }.With(new MeshRenderer
        {
            Mesh = Ball,
            Materials = [new Material(Shading.Additive) { Color = color }],
            CastsShadows = false,
        });

    /// <summary>Tyre smoke that billows, or a faint additive trail of speed.</summary>
    private static ParticleSystem Effect(string name, uint color, Shading shading, float size, float endSize)
    {
        // Sits at z = -3.9, half a unit inside the tail.
        var owner = new SceneObject(name) { LocalPosition = new Vector3(0, 0.4f, -Nose + 0.5f) };
        return owner.Add(new ParticleSystem
        {
            Mesh = Ball,
            Material = new Material(shading),
            Looping = true,
            Emitting = false,
            Rate = 30,
            Lifetime = shading == Shading.Additive ? 0.35f : 0.8f,
            Size = size,
            EndSize = endSize,
            FadeOut = 0.5f,
            Colors = [Color.Hex(color)],
            Acceleration = new Vector3(0, 1.5f, 0),
        });
    }
}
