using System;

namespace GameTests;

/// <summary>
/// Marks a test class whose tests play long stretches of the game (races, minutes of a level, music to its end), so
/// it is started before the short ones and does not run on alone at the end of the run.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class LongPlayAttribute : Attribute;
