namespace Pastimo.Engine.Hosting;

/// <summary>Whether the device has a network path. It says nothing about any server answering.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    CarrierData = 1,
    LocalNetwork = 2,
}
