namespace Marrowick.Playtest.Tour;

/// <summary>The 3D stage's stops: the forest with its creatures as they appear, fight, fall and dissolve.</summary>
static class StageTour
{
    public static void Run(TourDriver tour)
    {
        tour.Frames(90);
        tour.Shot("stage");
        tour.Frames(150);
        tour.Shot("stage-fight");
        tour.Frames(180);
        tour.Shot("stage-dissolve");
    }
}
