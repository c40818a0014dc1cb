/*
 * Hands the slicing step's address, name and build method to StepKit.
 */
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.MiniGames.Wellington;

public sealed class WellingtonSlicingKit() : StepKit(WellingtonSlicingTemplate.Address, WellingtonSlicingTemplate.StepName, WellingtonSlicingTemplate.Build);
