/*
 * Runs the car side of the single-car loop as nested routines. SpawnCar starts a delayed
 * CarRoutine for index 0, which drives the car in, has CustomerController create the guest at the
 * last path point and then waits on a flag in shouldLeaveParking. The guest raises that flag
 * through ShouldLeaveparking when it is back, and the car then drives the same points in reverse
 * and is destroyed.
 */
using System.Collections;
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;

namespace Waystation.Game.Motel;

/// <summary>
/// A self-contained arrival loop of one car and one guest, started only through <see cref="SpawnCar"/>:
/// the car drives its fixed path, its guest walks to the office, and once the guest is back the car
/// drives the path in reverse and is removed; the guest's payment schedules the next cycle.
/// </summary>
public sealed class VehicleController : Behaviour
{
    public static VehicleController? instance;

    public CustomerController? customerController;
    public List<string> carTemplates = [];
    public List<Transform> startPositions = [];
    public List<CarPath> carPaths = [];
    public float spawnInterval = 120f;
    public float speed = 5f;
    public float rotationSpeed = 10f;
    public List<bool> shouldLeaveParking = [];

    protected override void Awake()
    {
        // A second controller removes itself and leaves the first one registered.
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    public void SpawnCar() => StartCoroutine(SpawnRoutine());

    public void ShouldLeaveparking(bool _enable, int _index)
    {
        // An index outside the list is ignored; the list is not grown, so it needs an entry 0 for
        // the leave signal to be stored.
        if (_index >= 0 && _index < shouldLeaveParking.Count)
            shouldLeaveParking[_index] = _enable;
    }

    private IEnumerator SpawnRoutine()
    {
        yield return new WaitForSeconds(spawnInterval);
        StartCoroutine(CarRoutine(0));
        yield return new WaitForSeconds(spawnInterval);
    }

    private IEnumerator CarRoutine(int _k)
    {
        // Templates, start positions and paths are parallel lists sharing one index; a non-empty
        // path is also required because path[^1] is read below.
        if (_k >= carTemplates.Count || _k >= startPositions.Count || _k >= carPaths.Count || carPaths[_k].pathPositions.Count == 0)
            yield break;
        // Clears the signal left by the previous guest, which would otherwise send this car off as
        // soon as it had parked.
        ShouldLeaveparking(false, 0);
        var car = Kernel.Current.Templates.Instantiate(carTemplates[_k], startPositions[_k].Position, Quaternion.Identity);
        if (car == null)
            yield break;
        var path = carPaths[_k].pathPositions;
        yield return Drive(car, path, reversed: false);
        car.Transform.Rotation = Euler.FromDegrees(0f, 180f, 0f);
        var p = path[^1];
        if (customerController != null)
        {
            customerController.SpawningCharacter(p);
            // The guest walks back to the point where it appeared, which is also where the car
            // stands.
            if (customerController.currentSpawnCharacter is { } guest)
                guest.lastNodePosition = p;
        }
        Log.Info(_k + "    car Index");
        // A missing entry counts as not yet allowed to leave, so the car keeps waiting.
        while (_k >= shouldLeaveParking.Count || !shouldLeaveParking[_k])
            yield return null;
        yield return Drive(car, path, reversed: true);
        Destroy(car);
    }

    private IEnumerator Drive(GameObject _car, List<Transform> _points, bool reversed)
    {
        for (var n = 0; n < _points.Count; n++)
        {
            // With three points the order is 0, 1, 2 on the way in and 2, 1, 0 on the way out; the
            // way out starts where the car already stands, so that first point is passed without
            // moving.
            var point = _points[reversed ? _points.Count - 1 - n : n].Position;
            while (Alive(_car) && Vector3.Distance(_car.Transform.Position, point) > 0.1f)
            {
                var dt = Time.DeltaTime;
                _car.Transform.Position = CarSteering.Step(_car.Transform.Position, point, speed * dt);
                var look = point - _car.Transform.Position;
                // Skips turning when the step has all but landed on the point, as there is no
                // direction left to face. The blend is capped at 1: at 0.02 s a frame and
                // rotationSpeed 10 it turns 0.2 of the remaining way.
                if (look.LengthSquared() > 1e-8f)
                    _car.Transform.Rotation = Quaternion.Slerp(_car.Transform.Rotation, Euler.LookRotation(look, Vector3.UnitY), MathF.Min(1f, dt * rotationSpeed));
                yield return null;
            }
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake also gets here and must not clear the registered
        // controller.
        if (instance == this)
            instance = null;
    }
}
