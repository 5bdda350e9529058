// The catalogue is generic over its item enumeration; this game has only the one.
// The application has one state machine, and many ask for it.
global using IApplicationStateMachine = Pellum.App.IStateMachine<
    Pellum.MetaGame.ApplicationStateEvents,
    Pellum.MetaGame.ApplicationStates
>;
global using ItemAmount = Orvel.Halvic.Vendrel.ItemAmount<Pellum.Items.PellumItemType>;
global using ResolvedProduct = Orvel.Halvic.Vendrel.ResolvedProduct<Pellum.Items.PellumItemType>;
