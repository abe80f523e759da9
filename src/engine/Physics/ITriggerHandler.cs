namespace Pinebrake.Engine;

/// <summary>A component told when a collider starts, keeps and stops overlapping a trigger on its object (or its object's trigger).</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Called at every fixed step while the overlap lasts, after the step it began.</summary>
    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
