using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

/// <summary>
/// The reception line's move-up for <see cref="CustomerManager"/>: the counter is freed and every
/// waiting guest takes the place in front of it. Slots are always taken from the front, so each
/// guest moves exactly one place; a slot whose guest has gone from the world is freed on the way.
/// </summary>
internal static class ReceptionLine
{
    public static void MoveUp(CustomerManager _manager)
    {
        var line = _manager.counterQueue;
        if (line.Length > 0)
            Free(line[0]);
        var t = 0;
        for (var i = 1; i < line.Length; i++)
        {
            if (!CustomerManager.IsHeld(line[i]))
            {
                Free(line[i]);
                continue;
            }
            var guest = line[i].queCustomerRef!;
            line[t].isOccupied = true;
            line[t].queCustomerRef = guest;
            Free(line[i]);
            guest.GetComponent<CustomerMovement>()?.UpdateEnqueueCustomerTarget(t, line[t].queuePoint);
            t = i;
        }
        _manager.UpdateCustomersInWait(-1);
    }

    /// <summary>
    /// A guest gives up its place in the line (it could not reach it). At the counter the whole line
    /// moves up; further back its place is left free for the next move-up to close. The waiting
    /// count loses the guest only if it had counted.
    /// </summary>
    public static void Drop(CustomerManager _manager, CustomerMovement _guest)
    {
        var line = _manager.counterQueue;
        var k = Array.FindIndex(line, s => s.queCustomerRef == _guest.GameObject);
        if (k < 0)
            return;
        if (k == 0)
        {
            // The move-up takes one off the waiting count; a guest that never arrived was not on it.
            if (!_guest.customerReachedToQueue)
                _manager.customersInWaiting++;
            MoveUp(_manager);
            return;
        }
        Free(line[k]);
        if (_guest.customerReachedToQueue)
            _manager.UpdateCustomersInWait(-1);
    }

    private static void Free(CounterPoint _slot)
    {
        _slot.queCustomerRef = null;
        _slot.isOccupied = false;
    }
}
