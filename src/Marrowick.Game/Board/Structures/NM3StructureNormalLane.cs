/*
 * Defines what a match needs from a lane, whatever its direction: list its cells, take a further
 * orb and test for overlap. OverlapsWithLane reads the argument's LaneTpe and calls the matching
 * virtual method, so each subclass handles both directions without testing types itself.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Structures;

/// <summary>A straight run of at least three orbs of one element along a row or a column.</summary>
public abstract class NM3StructureNormalLane
{
    public enum LaneType
    {
        Vertical = 0,
        Horizontal = 1,
    }

    /// <summary>
    /// Must agree with the concrete class, because the overlap overrides cast their argument on the
    /// strength of this value.
    /// </summary>
    public abstract LaneType LaneTpe { get; }

    public abstract NM3StructureNormalLane Clone();

    public virtual bool OverlapsWithVerticalLane(NM3StructureNormalLane lane) => false;

    public virtual bool OverlapsWithHorizontalLane(NM3StructureNormalLane lane) => false;

    /// <summary>
    /// The bounds test comes first so that GetAttackType is not asked about a cell outside the
    /// board.
    /// </summary>
    public virtual bool CanConnectOrbToLaneSafe(int column, int row) =>
        NM3BoardMath.IsInBoard(column, row)
        && CanConnectOrbToLane(column, row, M3BoardBase.baseInstance!.GetAttackType(column, row));

    public virtual bool CanConnectOrbToLane(int column, int row, M3Orb orb) => false;

    public virtual bool ConnectOrbToLaneIfPossible(int column, int row, M3Orb orb) => false;

    public abstract void AddContainedOrbs(PointSet set);

    public bool OverlapsWithLane(NM3StructureNormalLane lane)
    {
        switch (lane.LaneTpe)
        {
            case LaneType.Horizontal:
                return OverlapsWithHorizontalLane(lane);
            case LaneType.Vertical:
                return OverlapsWithVerticalLane(lane);
            default:
                Log.Error("Unknown lane type");
                return false;
        }
    }

    public PointSet GetContainedOrbs()
    {
        var set = new PointSet(8);
        AddContainedOrbs(set);
        return set;
    }
}
