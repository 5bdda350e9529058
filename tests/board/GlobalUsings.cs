global using static Pellum.Board.BoardSize;
global using static Pellum.Board.SwitcherUtil;
global using Vasklo;
global using Visuals = Pellum.Board.GameSharedVisualActionTypes;
