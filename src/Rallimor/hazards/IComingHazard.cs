namespace Rallimor.Hazards;

/// <summary>A hazard that may come into the view from outside it, and knows from its own timing when it comes.</summary>
public interface IComingHazard
{
    /// <summary>Whether it is on its way, or sets off within <paramref name="lead"/> seconds of match time.</summary>
    bool Coming(float lead);
}
