/*
 * Separates no connection from carrier data and local network; an unset value reads as
 * NotReachable.
 */
namespace Kelbrin.Platform.Services;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
