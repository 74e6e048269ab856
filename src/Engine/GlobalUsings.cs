// The engine's scene object, not System.Object, wherever "Object" appears in engine code.
global using Object = MechShift.Engine.Core.Object;
