/*
 * Names the kinds of traffic that select a vehicle's mesh and size.
 */
namespace Wingcrash.Game.Content.Traffic;

public enum VehicleKind
{
    Car,
    Bus,
    Truck,
    Boat,
    Plane,
}
