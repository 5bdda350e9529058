// The namespaces that nearly every file of the game speaks.
global using System.Collections;
global using System.Numerics;
global using Luvra;
global using Pellum.App;
global using Pellum.Engine;
global using Pellum.Engine.Animation;
global using Pellum.Engine.Particles;
global using Pellum.Engine.Rendering;
global using Pellum.Engine.Tweening;
global using Pellum.Engine.UI;
global using Pellum.Items;
// The catalogue is generic over its item enumeration; this game has only the one.
// The application has one state machine, and many ask for it.
global using IApplicationStateMachine = Pellum.App.IStateMachine<
    Pellum.MetaGame.ApplicationStateEvents,
    Pellum.MetaGame.ApplicationStates
>;
global using ItemAmount = Orvel.Halvic.Vendrel.ItemAmount<Pellum.Items.PellumItemType>;
global using ResolvedProduct = Orvel.Halvic.Vendrel.ResolvedProduct<Pellum.Items.PellumItemType>;
