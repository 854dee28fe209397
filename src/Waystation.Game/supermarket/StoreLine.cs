using Waystation.Game.Motel;
using static Waystation.Engine.Objects.EngineObject;

namespace Waystation.Game.Supermarket;

/// <summary>
/// The store's counter line for <see cref="SuperStoreManager"/>: the counter is freed and every held
/// slot behind it is handed forward, its shopper told its new place. A slot whose shopper has gone
/// from the world is freed on the way, so a lost shopper never blocks the line.
/// </summary>
internal static class StoreLine
{
    public static void MoveUp(SuperStoreManager _manager)
    {
        var line = _manager.counterQueue;
        if (line.Length > 0)
            Free(line[0]);
        var t = 0;
        for (var i = 1; i < line.Length; i++)
        {
            if (!IsHeld(line[i]))
            {
                Free(line[i]);
                continue;
            }
            var shopper = line[i].queCustomerRef!;
            line[t].isOccupied = true;
            line[t].queCustomerRef = shopper;
            Free(line[i]);
            shopper.GetComponent<SuperStoreCustomer>()?.UpdateEnqueueCustomerTarget(t, line[t].queuePoint);
            t = i;
        }
        _manager.UpdateCustomersInWait(-1);
    }

    public static bool IsHeld(CounterPoint _slot) => _slot.isOccupied && Alive(_slot.queCustomerRef);

    private static void Free(CounterPoint _slot)
    {
        _slot.queCustomerRef = null;
        _slot.isOccupied = false;
    }
}
