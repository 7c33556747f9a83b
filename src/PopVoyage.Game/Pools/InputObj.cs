using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Pools;

/// <summary>
/// How one kind of visual is pooled (a scene value of <see cref="PoolObj"/>).
/// </summary>
/// <param name="type">The kind.</param>
/// <param name="template">Makes a fresh, detached copy (a prefab in code); the pool parents it.</param>
/// <param name="firstInstance">Copies made when the scene starts.</param>
/// <param name="isDeActive">Idle copies are switched off.</param>
/// <param name="isHide">
/// Returned copies stay on, parked out of sight. Copies made ahead are parked whenever
/// they are not switched off.
/// </param>
public sealed record InputObj(PoolItem type, Func<Node>? template, int firstInstance, bool isDeActive, bool isHide);
