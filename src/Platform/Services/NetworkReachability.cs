/*
 * Names three network states; NotReachable is zero, hence the default value.
 */
namespace Platform;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }
