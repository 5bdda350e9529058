global using static Pellum.Board.BoardSize;
global using Vasklo;
global using Visuals = Pellum.Board.GameSharedVisualActionTypes;
