global using Vasklo;
global using static Pellum.Board.BoardSize;
global using Visuals = Pellum.Board.GameSharedVisualActionTypes;
