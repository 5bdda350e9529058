// The catalogue is generic over its item enumeration; this game has only the one.
global using ItemAmount = Orvel.Halvic.Vendrel.ItemAmount<Pellum.Items.PellumItemType>;
global using ResolvedProduct = Orvel.Halvic.Vendrel.ResolvedProduct<Pellum.Items.PellumItemType>;
