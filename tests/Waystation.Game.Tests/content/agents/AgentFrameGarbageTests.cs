using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Core;
using Waystation.Game.Content.Agents;

namespace Waystation.Game.Tests.Agents;

/// <summary>People and cars going about their day leave no garbage: guests walking with keys, standing about, taking a key; cars driving, stopping and backing with their lamps going on and off.</summary>
public sealed class AgentFrameGarbageTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string root = Path.Combine(Path.GetTempPath(), "waystation-agent-garbage-" + Guid.NewGuid().ToString("N"));
    private readonly Kernel kernel;

    public AgentFrameGarbageTests() =>
        kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(root, "files"), AssetsRoot = root, Clock = new ManualClock() });

    [Fact]
    public void A_minute_of_people_and_cars_coming_and_going_allocates_nothing()
    {
        var walker = PersonBuilder.Build("Walker", PersonLooks.Guests[3]);
        walker.AddComponent<Animator>().SetInteger(PersonPoser.Move, 1);
        walker.GetComponent<PersonPoser>()!.Held = HeldItem.Basket;
        var stander = PersonBuilder.Build("Stander", PersonLooks.Guests[4]);
        var standerAnimator = stander.AddComponent<Animator>();
        var car = CarBuilder.Build("Car", CarStyles.Pickup, AgentColors.Paints[3]);
        var lights = car.GetComponent<CarLights>()!;
        const string key = PersonPoser.TakeKey;
        var lit = 0;
        var last = CarLamps.None;

        void Minute()
        {
            for (var frame = 0; frame < 3600; frame++)
            {
                var t = frame * Frame;
                walker.Transform.Position += new Vector3(MathF.Sin(t), 0f, MathF.Cos(t)) * (1.2f * Frame);
                // Every twenty seconds the standing guest is handed a key and puts it away again.
                if (frame % 1200 == 0)
                    standerAnimator.SetTrigger(key);
                if (frame % 1200 == 600)
                    stander.GetComponent<PersonPoser>()!.Held = HeldItem.None;
                // The car drives a bend, stops, then backs, over and over.
                var phase = frame % 600;
                var speed = phase < 300 ? 5f : phase < 400 ? 0f : -1.5f;
                car.Transform.SetPositionAndRotation(car.Transform.Position + car.Transform.Forward * (speed * Frame), car.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * 0.05f * Frame));
                kernel.Step(Frame);
                if (lights.Lit != last)
                    (lit, last) = (lit + 1, lights.Lit);
            }
        }

        Minute();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Minute();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(lit > 10, $"the lamps changed only {lit} times");
        Assert.True(bytes == 0, $"{bytes} bytes over a minute of frames");
    }

    public void Dispose()
    {
        kernel.Quit();
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }
}
