/*
 * Contract for whatever feeds a board its orbs, at the start and during play, with the generation
 * progress saved and loaded as a list of integers.
 */
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Provider;

/// <summary>The source of every orb the board creates.</summary>
public interface IM3OrbProvider
{
    M3OrbType GenerateInitialOrb(int column, int row);

    M3OrbType GenerateOrb(int column, int row);

    void StartGeneration();

    void Save(List<int> saveGeneratedOrbs);

    bool Load(List<int> saveGeneratedOrbs);

    int GetBombDamage();

    void TurnOffOrbs(M3Orb orb);

    void EnableBricks(bool enabled, float probability);

    IM3OrbProvider CloneIfNeeded();
}
