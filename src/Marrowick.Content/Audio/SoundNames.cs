/*
 * Holds the string keys that tie a sound's recipe, its rendered clip and the code that plays it
 * together, so that a misspelt name fails to compile instead of failing to match at run time. The
 * values are plain constants, and no two of them are equal, which keeps each usable as a unique
 * key. The combo sounds are the exception to one constant per sound: they are a numbered family,
 * reached through a method that turns a step into one of eight literal names.
 */
namespace Marrowick.Content.Audio;

/// <summary>The names of the game's sounds and music, as the rest of the content refers to them.</summary>
public static class SoundNames
{
    /// <summary>
    /// Public constants are copied into the assemblies that use them when those are compiled, so
    /// after changing a value here, rebuild everything that refers to it, or old and new names will
    /// be mixed.
    /// </summary>
    public const string Click = "click";
    public const string ClickItem = "click_item";
    public const string ClickCoins = "click_coins";
    public const string ClickGems = "click_gems";
    public const string ClickBattle = "click_battle";

    public const string OrbPickUp = "orb_pick_up";
    public const string OrbSwap = "orb_swap";
    public const string Match = "match";

    /// <summary>The combo steps, rising in pitch: <c>match_combo_1</c> to <c>match_combo_8</c>.</summary>
    public const string MatchComboPrefix = "match_combo_";
    /// <summary>
    /// Must agree with both the prefix above and the switch in MatchCombo, which spells out its
    /// names and reads neither constant. Steps outside the range are clamped: 0 gives match_combo_1
    /// and 12 gives match_combo_8. Raising this number alone adds no name, since step 9 would still
    /// give match_combo_8.
    /// </summary>
    public const int MatchComboSteps = 8;
    public const string Collapse = "collapse";
    public const string Fall = "fall";
    public const string Land = "land";
    public const string MultiplierCreate = "multiplier_create";
    public const string BombFuse = "bomb_fuse";
    public const string BombBlast = "bomb_blast";
    public const string BrickCrack = "brick_crack";

    public const string HitMelee = "hit_melee";
    public const string HitRanged = "hit_ranged";
    public const string HitFire = "hit_fire";
    public const string HitVoid = "hit_void";
    public const string HitHarmony = "hit_harmony";
    public const string Heal = "heal";
    public const string EnemyHit = "enemy_hit";
    public const string EnemyDeath = "enemy_death";
    public const string HeroHurt = "hero_hurt";
    public const string SkillReady = "skill_ready";
    public const string SkillCast = "skill_cast";

    public const string EnemySpawn = "enemy_spawn";
    public const string EnemyAttackSlam = "enemy_attack_slam";
    public const string EnemyAttackCharge = "enemy_attack_charge";
    public const string EnemyAttackCast = "enemy_attack_cast";
    public const string EnemyAttackSnap = "enemy_attack_snap";
    public const string EnemyAttackScreech = "enemy_attack_screech";
    public const string EnemyAttackSpores = "enemy_attack_spores";
    public const string EnemyAttackCroak = "enemy_attack_croak";
    public const string EnemyAttackHiss = "enemy_attack_hiss";
    public const string EnemyAttackChitter = "enemy_attack_chitter";
    public const string EnemyAttackHowl = "enemy_attack_howl";
    public const string EnemyAttackFlutter = "enemy_attack_flutter";
    public const string EnemyAttackRoar = "enemy_attack_roar";
    public const string AttackLaunch = "attack_launch";

    /// <summary>
    /// The ability recipes use each of these three twice, as the recipe's name and as the name of
    /// the clip it renders, so the constant keeps the two the same.
    /// </summary>
    public const string LifeDrink = "life_drink";
    public const string GraveCall = "grave_call";
    public const string CinderFall = "cinder_fall";

    public const string Coin = "coin";
    public const string Gem = "gem";
    public const string LevelUp = "level_up";
    public const string ChestBounce = "chest_bounce";
    public const string ChestOpen = "chest_open";
    public const string RewardReveal = "reward_reveal";
    public const string Victory = "victory";
    public const string Defeat = "defeat";
    public const string Error = "error";
    public const string WindowOpen = "window_open";
    public const string WindowClose = "window_close";

    public const string MusicHub = "music_hub";
    public const string MusicFight = "music_fight";
    public const string MusicRift = "music_rift";

    /// <summary>The name of one combo step, 1 to <see cref="MatchComboSteps"/>; clamped.</summary>
    public static string MatchCombo(int step) =>
        step switch
        {
            <= 1 => "match_combo_1",
            2 => "match_combo_2",
            3 => "match_combo_3",
            4 => "match_combo_4",
            5 => "match_combo_5",
            6 => "match_combo_6",
            7 => "match_combo_7",
            _ => "match_combo_8",
        };
}
