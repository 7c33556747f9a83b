using PopVoyage.Engine.Scene;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Level;
using PopVoyage.Game.Pools;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Tutorials;

namespace PopVoyage.Game.Scenes;

/// <summary>The parts of a level scene as <see cref="MainGameScene.Build"/> made and wired them.</summary>
/// <param name="Floor">The floor falling pieces land on, off until the opening ends.</param>
public sealed record LevelScene(
    GameStage Stage,
    ObjectInstanceManager Registry,
    PoolObj Pool,
    PoolManager Pools,
    Node Floor,
    MapMoverController Mover,
    GameController Board,
    EffectController Effects,
    UITopController Hud,
    GunController Gun,
    Bullet Bullet,
    BoosterAdsController Boosters,
    UIPopupController Popups,
    TutorialManager Tutorials);
