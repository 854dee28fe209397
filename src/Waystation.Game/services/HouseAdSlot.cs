using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Services;

/// <summary>
/// One ad kept loaded by a network wrapper (its interstitial, its rewarded video or its banner): a
/// load takes the network's latency and is filled at its fill rate, so a load can fail and be
/// retried. A new load replaces whatever was loaded or still loading.
/// </summary>
public sealed class HouseAdSlot(string _unitId)
{
    private int generation;

    public string unitId { get; } = _unitId;

    public bool IsReady { get; private set; }

    public bool IsLoading { get; private set; }

    /// <summary>Game times at which a load was asked for, oldest first (what the back-off is checked by).</summary>
    public List<double> requestTimes { get; } = [];

    /// <summary>Drops what was loaded, then loads anew; one of the two answers comes after the latency.</summary>
    public void Load(Behaviour _host, HouseAdNetworkSettings _network, Action _onLoaded, Action<int> _onFailed)
    {
        var mine = ++generation;
        IsReady = false;
        IsLoading = true;
        requestTimes.Add(Time.TimeSinceStart);
        void Finish()
        {
            if (mine != generation)
                return;
            IsLoading = false;
            // A fill rate of 1 always fills and 0 never does, without drawing from the game's random source.
            if (_network.fillRate >= 1f || (_network.fillRate > 0f && Rng.Value < _network.fillRate))
            {
                IsReady = true;
                _onLoaded();
            }
            else
                _onFailed(NoFillCode);
        }
        if (_network.loadLatencySeconds <= 0f)
            Finish();
        else
            _host.Invoke(Finish, _network.loadLatencySeconds);
    }

    /// <summary>The loaded ad goes on screen: the slot is empty until the next load.</summary>
    public void Take()
    {
        IsReady = false;
    }

    /// <summary>Forgets the loaded ad and any load under way.</summary>
    public void Destroy()
    {
        generation++;
        IsReady = false;
        IsLoading = false;
    }

    /// <summary>The error a load without fill answers.</summary>
    public const int NoFillCode = 204;
}
