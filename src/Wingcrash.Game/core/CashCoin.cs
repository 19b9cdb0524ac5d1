using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Core;

/// <summary>Makes one flying coin from the hub's coin template.</summary>
internal static class CashCoin
{
    public static GameObject Create(ReferenceManager hub, Transform parent, Vector3 worldPosition)
    {
        var coin = EngineObject.Instantiate(hub.cashPrefab!, parent);
        coin.SetActive(true);
        coin.Transform.Position = worldPosition;
        return coin;
    }
}
